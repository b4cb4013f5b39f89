namespace Tarnhold.Game.V_SDK;

/// <summary>A time in Unix seconds, with its fraction, and the moment of the run's real time at which it held.
/// </summary>
internal readonly record struct TimeReading(double Seconds, double Moment)
{
    /// <summary>The whole seconds of the time itself.</summary>
    public long Stamp => (long)Math.Floor(Seconds);

    /// <summary>What the source would say now.</summary>
    public long Now => (long)Math.Floor(Seconds + (Clock.RealNow - Moment));

    /// <summary>Where the source's clock stands against the run's real time; two readings agree when these do.
    /// </summary>
    public double Offset => Seconds - Moment;

    public static TimeReading Take(double seconds) => new(seconds, Clock.RealNow);
}
