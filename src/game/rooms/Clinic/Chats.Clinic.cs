/*
 * Names the clinic's chats. The thermometer's diagnosis picks among the four readings: mild and
 * feverish make the doctor stand up, while the other two leave her seated.
 */
namespace Tarnhold.Game;

public static partial class Chats
{
    public const string AuneHandsOverThermometer = "10011";
    public const string AuneWantsTheReading = "10065";
    public const string ReadingTooLow = "10048";
    public const string ReadingMild = "10056";
    public const string ReadingFeverish = "10014";
    public const string ReadingTooHigh = "10049";
    public const string AuneWarns = "10094";
    public const string TeaIsHot = "10076";
    public const string MixtureSpoiled = "10172";
    public const string ModelStripped = "10173";
}
