namespace Tarnhold.Game;

/// <summary>Between date-times and Unix time stamps. "Local" is the device's time zone.</summary>
public static class DateTimeExtension
{
    /// <summary>A date-time that is not marked as UTC counts as local.</summary>
    public static long ToTimestamp(this DateTime dt, bool millisecond = false)
    {
        var offset = dt.Kind == DateTimeKind.Utc
            ? TimeSpan.Zero
            : App.TimeZone.GetUtcOffset(DateTime.SpecifyKind(dt, DateTimeKind.Unspecified));
        return (dt.Ticks - offset.Ticks - DataTimeExtensionConst.TiksUtc1970) / TicksPerUnit(millisecond);
    }

    /// <summary>Null, with an error line, for a stamp beyond the range of dates.</summary>
    public static DateTime? ToDateTime(this long timestamp, bool localTime = false, bool millisecond = false)
    {
        try
        {
            long ticks = checked(timestamp * TicksPerUnit(millisecond) + DataTimeExtensionConst.TiksUtc1970);
            var utc = new DateTime(ticks, DateTimeKind.Utc);
            return localTime ? TimeZoneInfo.ConvertTimeFromUtc(utc, App.TimeZone) : utc;
        }
        catch (Exception error) when (error is OverflowException or ArgumentOutOfRangeException)
        {
            Log.e($"时间戳转本地时间错误:{timestamp}");
            return null;
        }
    }

    public static DateTime? ToDateTime(this string? timestamp, bool localTime = false, bool millisecond = false) =>
        long.TryParse(timestamp, out long value) ? value.ToDateTime(localTime, millisecond) : null;

    private static long TicksPerUnit(bool millisecond) =>
        millisecond ? TimeSpan.TicksPerMillisecond : TimeSpan.TicksPerSecond;
}
