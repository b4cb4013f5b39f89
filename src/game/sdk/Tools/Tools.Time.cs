using System.Globalization;
using TrustedClock = Tarnhold.Game.V_SDK.GetServerTime;

namespace Tarnhold.Game.V_SDK;

/// <summary>The SDK layer's toolbox. This file has dates and durations; stamps are Unix seconds.</summary>
public static partial class Tools
{
    private const string InstallDayKey = "vantInstallDay";

    /// <summary>Whether two time sources have agreed, so that the clock no longer rests on the device's.</summary>
    public static bool IsGetServerTime() => TrustedClock.IsGetServerTime;

    /// <summary>Now, on the trusted clock.</summary>
    public static long GetNowTimeStamp() => TrustedClock.Now;

    public static long GetServerTime() => GetNowTimeStamp();

    public static DateTime GetDateTime(long timeStamp, bool toLocal = false) =>
        timeStamp.ToDateTime(toLocal) ?? DateTime.UnixEpoch;

    public static long GetTimeStamp(DateTime dt) => dt.ToTimestamp();

    public static long GetAfterTime(int hour = 1) => GetNowTimeStamp() + hour * TimeSpan.SecondsPerHour;

    /// <summary>The local time, that many seconds from now.</summary>
    public static string GetStringTime(long offsetTime = 0) => Format(GetDateTime(StoredLocalNow() + offsetTime));

    public static string GetStringTime(string format) => Format(GetDateTime(StoredLocalNow()), format);

    /// <summary>The first second after the coming local midnight.</summary>
    public static long GetNow24TimeStamp(bool isUTC_Offset = true) =>
        LocalMidnight(GetDateTime(Now(isUTC_Offset)).AddDays(1)) + 1;

    public static long GetNow24OverTimeStamp() => GetNow24TimeStamp() - GetNowTimeStamp();

    /// <summary>The start of the next Monday; on a Monday that is a week away.</summary>
    public static long GetNextWeekMondayTime()
    {
        var today = GetDateTime(Now(isLocal: true));
        int daysSinceMonday = (today.DayOfWeek - DayOfWeek.Monday + 7) % 7;
        return LocalMidnight(today.AddDays(7 - daysSinceMonday));
    }

    /// <summary>The whole days between the stamp's UTC date and the start of 1970.</summary>
    public static int GetDayFormTimeStamp(long timestamp) =>
        Math.Abs((GetDateTime(timestamp).Date - DateTime.UnixEpoch).Days);

    public static int GetTotalDay(bool isLocal = true) => GetDayFormTimeStamp(Now(isLocal));

    /// <summary>The days since the first call, which stores its day.</summary>
    public static int InstallDay()
    {
        int today = GetTotalDay();
        if (Preferences.GetInt(InstallDayKey) == 0)
            Preferences.SetInt(InstallDayKey, today);
        return today - Preferences.GetInt(InstallDayKey);
    }

    /// <summary>Seconds as "hh:mm:ss", with "days." in front from one day on.</summary>
    public static string FormatTime(long time) => TimeSpan.FromSeconds(time).ToString();

    /// <summary>Seconds as "h:mm:ss"; under an hour "mm:ss", or "00:mm:ss" if asked. Days are dropped.</summary>
    public static string FormatTime1(long value, bool isHMSFomart = false)
    {
        var span = TimeSpan.FromSeconds(Math.Max(0, value));
        string hours = span.Hours > 0 ? $"{span.Hours}:" : isHMSFomart ? "00:" : "";
        return $"{hours}{span.Minutes:00}:{span.Seconds:00}";
    }

    internal static string Format(DateTime time, string format = DataTimeExtensionConst.DateTimeFormatString) =>
        time.ToString(format, CultureInfo.InvariantCulture);

    // A local stamp is shifted so that its UTC date-time reads as the local one.
    private static long Now(bool isLocal) => GetNowTimeStamp() + (isLocal ? TrustedClock.UTC_Offset : 0);

    private static long StoredLocalNow() => GetNowTimeStamp() + Preferences.GetInt(TrustedClock.UtcOffsetKey);

    private static long LocalMidnight(DateTime day) => GetTimeStamp(new DateTime(day.Year, day.Month, day.Day));
}
