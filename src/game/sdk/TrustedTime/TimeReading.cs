namespace Tarnhold.Game.V_SDK;

/// <summary>A time in Unix seconds, and the moment of the run's real time at which it was read.</summary>
internal readonly record struct TimeReading(long Stamp, double Moment)
{
    /// <summary>What the source would say now.</summary>
    public long Now => Stamp + (long)(Clock.RealNow - Moment);

    public static TimeReading Take(long stamp) => new(stamp, Clock.RealNow);
}
