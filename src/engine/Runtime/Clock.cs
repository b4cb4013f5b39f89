namespace Tarnhold.Engine;

/// <summary>Frame time in seconds. Game time follows <see cref="Scale"/>; real time does not.</summary>
public static class Clock
{
    public static float Delta => Run.Current.Time.Delta;

    public static float RealDelta => Run.Current.Time.RealDelta;

    public static float Now => (float)Run.Current.Time.Now;

    public static double RealNow => Run.Current.Time.RealNow;

    public static long Frame => Run.Current.Time.Frame;

    public static float Scale
    {
        get => Run.Current.Time.Scale;
        set => Run.Current.Time.Scale = value;
    }
}
