using Current = Tarnhold.Game.V_SDK.Tools;

namespace Tarnhold.Game.Vantrel.SDK;

/// <summary>The older toolbox. It works on the device clock, where its successor uses the trusted one.</summary>
public static class Tools
{
    private static readonly DateTime s_epochInChina = new(1970, 1, 1, 8, 0, 0);

    private static DateTime LocalEpoch => TimeZoneInfo.ConvertTimeFromUtc(DateTime.UnixEpoch, App.TimeZone);

    public static Color GetColor(float r, float g, float b, float a = 1) => Current.GetColorFloat(r, g, b, a);

    public static Color GetColor(int r, int g, int b, int a = 255) => Current.GetColor255(r, g, b, a);

    public static long Timestamp() => (long)(App.LocalNow.DateTime - LocalEpoch).TotalSeconds;

    /// <summary>Reads the date-time as UTC+8.</summary>
    public static long GetTimeStamp(DateTime dt) => (long)(dt - s_epochInChina).TotalSeconds;

    public static DateTime GetDateTime(long timeStamp) => LocalEpoch.AddSeconds(timeStamp);

    public static int Str2Int(string? str) =>
        Current.Str2Int(str);

    public static string FormatTime(long value) => Current.FormatTime1(value);

    /// <summary>Hashes the empty text too.</summary>
    public static string md5(string source) => Current.Md5Of(source);

    public static string md5file(string file) => Current.md5file(file);

    public static string Base64Encode(string message) => Current.Base64Encode(message);

    public static string Base64Decode(string message) => Current.Base64Decode(message);

    public static string RandomString(int size, bool lowerCase) => Current.RandomString(size, lowerCase);

    public static T[] RandomSort<T>(T[] array) => Current.RandomSort(array);

    public static T? DeepCopy<T>(T obj) where T : class => obj.CloneObj();
}
