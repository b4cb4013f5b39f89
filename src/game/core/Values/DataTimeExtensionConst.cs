/*
 * Holds date formats and the Unix epoch that DateTimeExtension counts from.
 */
namespace Tarnhold.Game;

public static class DataTimeExtensionConst
{
    public const string DateTimeFormatString = "yyyy-MM-dd HH:mm:ss";
    public const string DateHmFormatString = "yyyy-MM-dd HH:mm";
    public const string DateFormatString = "yyyy-MM-dd";
    /// <summary>
    /// In 100-nanosecond ticks since year 1, like DateTime.Ticks.
    /// </summary>
    public const long TiksUtc1970 = 621355968000000000;
}
