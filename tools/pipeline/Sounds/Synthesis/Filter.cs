namespace Tarnhold.Pipeline;

/// <summary>A two-pole state-variable filter, which stays stable while its frequency moves.</summary>
internal static class Filter
{
    private const int RetuneFrames = 16;

    private enum Pass { Low, Band, High }

    /// <summary>How far a one-pole smoother of this frequency moves towards its input in each frame.</summary>
    public static float SmoothingRate(float hertz, int sampleRate) => 1 - MathF.Exp(-MathF.Tau * hertz / sampleRate);

    /// <summary>The factor at a time of something that starts at a multiple of its value and settles on it.</summary>
    public static float Settling((float From, float Seconds)? motion, float time) =>
        motion is var (from, seconds) ? MathF.Pow(from, MathF.Exp(-time / seconds)) : 1;

    public static void Apply(Layer layer, Vector2[] frames, int sampleRate)
    {
        if (layer.Lowpass is { } low)
            Run(Pass.Low, low, layer, frames, sampleRate);
        if (layer.Bandpass is { } band)
            Run(Pass.Band, band, layer, frames, sampleRate);
        if (layer.Highpass is { } high)
            Run(Pass.High, high, layer, frames, sampleRate);
    }

    private static void Run(Pass pass, float hertz, Layer layer, Vector2[] frames, int sampleRate)
    {
        Vector2 bandState = default, lowState = default;
        float loss = 1 / layer.Q, tuning = 0, scale = 0;
        for (int i = 0; i < frames.Length; i++)
        {
            if (i == 0 || (i % RetuneFrames == 0 && layer.Sweep is not null))
            {
                float cycles = hertz * Settling(layer.Sweep, (float)i / sampleRate) / sampleRate;
                tuning = MathF.Tan(MathF.PI * Math.Min(cycles, 0.47f));
                scale = 1 / (1 + tuning * (tuning + loss));
            }

            var high = (frames[i] - (loss + tuning) * bandState - lowState) * scale;
            var band = bandState + tuning * high;
            var low = lowState + tuning * band;
            bandState = band + tuning * high;
            lowState = low + tuning * band;
            frames[i] = pass switch { Pass.Low => low, Pass.Band => band, _ => high };
        }
    }
}
