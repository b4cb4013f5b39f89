using System.Collections;

namespace Tarnhold.Engine;

/// <summary>
/// What a routine can yield to wait. It can also yield null (the next frame), another routine's steps or a running
/// <see cref="Routine"/> (until that ends).
/// </summary>
public static class Wait
{
    // Steps of 1/30 s do not add up exactly; without this a whole number of frames would take one more.
    private const double Tolerance = 1e-4;

    public static IEnumerator Seconds(float seconds) => For(seconds, static time => time.Now);

    public static IEnumerator RealSeconds(float seconds) => For(seconds, static time => time.RealNow);

    /// <summary>Asks now, and then once a frame.</summary>
    public static IEnumerator Until(Func<bool> condition)
    {
        while (!condition())
            yield return null;
    }

    private static IEnumerator For(float seconds, Func<FrameTime, double> now)
    {
        FrameTime time = Run.Current.Time;
        double end = now(time) + seconds - Tolerance;
        do
            yield return null;
        while (now(time) < end);
    }
}
