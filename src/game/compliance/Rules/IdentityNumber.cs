using System.Globalization;

namespace Tarnhold.Game;

/// <summary>The 18-character resident identity number: its format, its check character and the age it gives.</summary>
public static class IdentityNumber
{
    public const int Length = 18;

    private const string Provinces =
        "11x22x35x44x53x12x23x36x45x54x13x31x37x46x61x14x32x41x50x62x15x33x42x51x63x21x34x43x52x64x65x71x81x82x91";

    private const string CheckCharacters = "10x98765432";

    private static readonly int[] s_weights = [7, 9, 10, 5, 8, 4, 2, 1, 6, 3, 7, 9, 10, 5, 8, 4, 2];

    public static bool IsValid(string? number)
    {
        if (number is not { Length: Length })
            return false;

        try
        {
            return HasValidFormat(number);
        }
        catch (Exception error) when (error is FormatException or OverflowException or ArgumentException)
        {
            Log.w("CheckChinaIDCardNumber 身份证校验失败  号码:" + Masked(number) + "CausdBy:" + error.Message);
            return false;
        }
    }

    /// <summary>The check character that the first 17 digits call for, in lower case.</summary>
    public static char CheckCharacter(ReadOnlySpan<char> digits)
    {
        int sum = 0;
        for (int i = 0; i < s_weights.Length; i++)
            sum += (digits[i] - '0') * s_weights[i];
        return CheckCharacters[sum % 11];
    }

    /// <summary>Whole years on that day; 0 for a number that fails the format check.</summary>
    public static int Age(string? number, DateTime today)
    {
        if (!IsValid(number))
            return 0;

        int year = int.Parse(number.AsSpan(6, 4), CultureInfo.InvariantCulture);
        int month = int.Parse(number.AsSpan(10, 2), CultureInfo.InvariantCulture);
        int day = int.Parse(number.AsSpan(12, 2), CultureInfo.InvariantCulture);
        int age = today.Year - year;
        return today.Month < month || (today.Month == month && today.Day < day) ? age - 1 : age;
    }

    /// <summary>For logs and screens: the first four characters, then one star for each of the others.</summary>
    public static string Masked(string? number) => Pop_AlreadyRegister.GetxxxString(number, 3);

    private static bool HasValidFormat(string number)
    {
        if (!long.TryParse(number[..17], NumberStyles.Integer, CultureInfo.InvariantCulture, out long head)
            || head < 10_000_000_000_000_000)
            return false;
        if (!long.TryParse(number.Replace('x', '0').Replace('X', '0'), NumberStyles.Integer,
                CultureInfo.InvariantCulture, out _))
            return false;
        if (!Provinces.Contains(number[..2], StringComparison.Ordinal))
            return false;
        if (!DateTime.TryParseExact(
                $"{number[6..10]}-{number[10..12]}-{number[12..14]}", "yyyy-MM-dd", CultureInfo.InvariantCulture,
                DateTimeStyles.None, out _))
            return false;
        return CheckCharacter(number) == char.ToLowerInvariant(number[17]);
    }
}
