namespace Tarnhold.Pipeline;

/// <summary>Measures and sets how loud a stretch of sound is.</summary>
internal static class Levels
{
    // About the time over which the ear sums a sound, and the pitch below which it grows deaf.
    private const float WindowSeconds = 0.2f;
    private const float BassHertz = 70;

    private const float SubsonicHertz = 25;

    // A fall by 60 dB, which is what a decay time measures.
    private const float Silence = 0.001f;

    public static float Gain(float decibels) => MathF.Pow(10, decibels / 20);

    public static float Decibels(float gain) => 20 * MathF.Log10(gain);

    /// <summary>The factor for each of so many steps that together fall to silence.</summary>
    public static float FallPerStep(float steps) => MathF.Pow(Silence, 1 / steps);

    public static float Peak(Vector2[] frames)
    {
        var peak = Vector2.Zero;
        foreach (var frame in frames)
            peak = Vector2.MaxNative(peak, Vector2.Abs(frame));
        return Math.Max(peak.X, peak.Y);
    }

    /// <summary>The root mean square of the loudest moment, with the deep bass discounted.</summary>
    public static float Loudness(Vector2[] frames, int sampleRate)
    {
        float bassRate = Filter.SmoothingRate(BassHertz, sampleRate);
        float powerRate = 1 / (WindowSeconds * sampleRate);
        var bass = Vector2.Zero;
        float power = 0, loudest = 0;
        foreach (var frame in frames)
        {
            bass += (frame - bass) * bassRate;
            power += ((frame - bass).LengthSquared() / 2 - power) * powerRate;
            if (power > loudest)
                loudest = power;
        }
        return MathF.Sqrt(loudest);
    }

    /// <summary>Takes out the offset and the rumble below hearing that blows and plucks leave behind.</summary>
    public static void Centre(Vector2[] frames, int sampleRate)
    {
        float rate = Filter.SmoothingRate(SubsonicHertz, sampleRate);
        var offset = Vector2.Zero;
        for (int i = 0; i < frames.Length; i++)
            frames[i] -= offset += (frames[i] - offset) * rate;
    }

    public static void Scale(Vector2[] frames, float gain)
    {
        for (int i = 0; i < frames.Length; i++)
            frames[i] *= gain;
    }

    /// <summary>The left and right gains of a place from -1 to 1, equally loud all the way across.</summary>
    public static Vector2 Pan(float place)
    {
        var (right, left) = MathF.SinCos((place + 1) * MathF.PI / 4);
        return new Vector2(left, right);
    }
}
