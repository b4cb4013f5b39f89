using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Tarnhold.Game;

// Tolerant parsing, lists and duration texts. Numbers read and print the same in every locale.
public static partial class PlexoExtensions
{
    private static CultureInfo Invariant => CultureInfo.InvariantCulture;

    /// <summary>A fraction is dropped: "12.7" gives 12.</summary>
    public static int ToInt(this string? text, int defaultValue = 0)
    {
        var digits = text.AsSpan();
        if (digits.Count('.') == 1)
            digits = digits[..digits.IndexOf('.')];
        return int.TryParse(digits, NumberStyles.Integer, Invariant, out int value) ? value : defaultValue;
    }

    public static long ToLong(this string? text, long defaultValue = 0) =>
        long.TryParse(text, NumberStyles.Integer, Invariant, out long value) ? value : defaultValue;

    /// <summary>Only a finite number: "NaN", "Infinity" and a text beyond the float's range give the default.</summary>
    public static float ToFloat(this string? text, float defaultValue = 0) =>
        float.TryParse(text, NumberStyles.Any, Invariant, out float value) && float.IsFinite(value)
            ? value
            : defaultValue;

    /// <summary>What follows the first character of the last <paramref name="value"/>; "" if there is none.</summary>
    public static string GetLastSuffix(this string str, string value)
    {
        int start = str.LastIndexOf(value, StringComparison.Ordinal) + 1;
        return start > 0 && start < str.Length ? str[start..] : "";
    }

    public static string[] Split_Regex(this string target, string pattern) => Regex.Split(target, pattern);

    /// <summary>A random number from the first item to the second, both included.</summary>
    public static long ToRandomValue(this IReadOnlyList<long>? list)
    {
        if (list is [var first, var second])
            return App.Random.NextInt64(Math.Min(first, second), Math.Max(first, second) + 1);

        Log.e("==数组长度不够或者为空");
        return 0;
    }

    public static long ToRandomValue(this IReadOnlyList<string>? list) =>
        ToRandomValue(list?.Select(item => item.ToLong()).ToList());

    public static bool IsNullOrEmpty<T>([NotNullWhen(false)] this IReadOnlyCollection<T>? list) =>
        list == null || list.Count == 0;

    /// <summary>Shuffles the list in place.</summary>
    public static void RandomSortList<T>(this IList<T> list)
    {
        for (int index = 0; index < list.Count; index++)
        {
            int other = App.Random.Next(index, list.Count);
            (list[index], list[other]) = (list[other], list[index]);
        }
    }

    /// <summary>A deep copy, made through JSON.</summary>
    public static T? CloneObj<T>(this T target) where T : class
    {
        try
        {
            return JsonUtil.FromJson<T>(JsonUtil.ToJson(target));
        }
        catch (JsonException error)
        {
            Log.e("Clone 失败 " + error.Message);
            return null;
        }
    }

    /// <summary>The two largest units of a duration, in Chinese.</summary>
    public static string _ToDayHourMin(this int second) => TimeSpan.FromSeconds(second) switch
    {
        { Days: > 0 } span => $"{span.Days}天{span.Hours}时",
        { Hours: > 0 } span => $"{span.Hours}时{span.Minutes}分",
        { Minutes: > 0 } span => $"{span.Minutes}分{span.Seconds}秒",
        _ => second.ToString(Invariant) + "秒",
    };

    public static string _ToDayHourMin(this long second) => ((int)second)._ToDayHourMin();

    /// <summary>"mm:ss", with as many minutes as it takes.</summary>
    public static string _ToMinSecond(this int second) => $"{TwoPlaces(second / 60)}:{TwoPlaces(second % 60)}";

    public static string _ToMinSecond(this long second) => ((int)second)._ToMinSecond();

    private static string TwoPlaces(int value) => value.ToString(Invariant).PadLeft(2, '0');
}
