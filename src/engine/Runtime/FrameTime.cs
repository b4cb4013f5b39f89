namespace Tarnhold.Engine;

internal sealed class FrameTime
{
    public float Scale { get; set; } = 1;

    public float Delta { get; private set; }

    public float RealDelta { get; private set; }

    public double Now { get; private set; }

    public double RealNow { get; private set; }

    public long Frame { get; private set; }

    public void Advance(float seconds)
    {
        // A stalled frame counts in full as real time, but must not make the game leap.
        const float longestStep = 1 / 3f;
        RealDelta = seconds;
        Delta = Math.Min(seconds, longestStep) * Scale;
        RealNow += RealDelta;
        Now += Delta;
        Frame++;
    }
}
