namespace Tarnhold.Tests;

/// <summary>
/// Loudness as broadcasters measure it: the sound weighted by a shelf that lifts the presence band and a high-pass
/// that drops the rumble, its power summed over 400 ms blocks that overlap by three quarters, and silence gated out.
/// </summary>
internal static class LoudnessMeter
{
    private const double BlockSeconds = 0.4;
    private const int BlockSteps = 4;
    private const double AbsoluteGate = -70;
    private const double RelativeGate = -10;

    /// <summary>The integrated loudness in LUFS of a whole clip.</summary>
    public static double Integrated(Vector2[] frames, int sampleRate)
    {
        var blocks = Blocks(frames, sampleRate).Where(power => Lufs(power) > AbsoluteGate).ToArray();
        if (blocks.Length == 0)
            return double.NegativeInfinity;
        double gate = Lufs(blocks.Average()) + RelativeGate;
        return Lufs(blocks.Where(power => Lufs(power) > gate).Average());
    }

    /// <summary>The loudest 400 ms block in LUFS: how loud a short effect strikes the ear.</summary>
    public static double Momentary(Vector2[] frames, int sampleRate) => Lufs(Blocks(frames, sampleRate).Max());

    private static double Lufs(double power) => -0.691 + 10 * Math.Log10(power);

    private static IEnumerable<double> Blocks(Vector2[] frames, int sampleRate)
    {
        var weighted = Weigh(frames, sampleRate);
        int length = (int)(BlockSeconds * sampleRate), step = length / BlockSteps;
        // An effect shorter than a block is measured as one block of its own length padded with silence.
        for (int start = 0; start == 0 || start + length <= weighted.Length; start += step)
        {
            double sum = 0;
            for (int i = start; i < Math.Min(start + length, weighted.Length); i++)
                sum += weighted[i];
            yield return sum / length;
        }
    }

    /// <summary>The power of each frame, left plus right, after the weighting.</summary>
    private static double[] Weigh(Vector2[] frames, int sampleRate)
    {
        var shelf = Biquad.HighShelf(1681.974450955533, 3.999843853973347, 0.7071752369554196, sampleRate);
        var highPass = Biquad.HighPass(38.13547087602444, 0.5003270373238773, sampleRate);
        var left = highPass.Run(shelf.Run(frames.Select(frame => (double)frame.X)));
        var right = highPass.Run(shelf.Run(frames.Select(frame => (double)frame.Y)));
        return [.. left.Zip(right, (l, r) => l * l + r * r)];
    }

    private sealed record Biquad(double B0, double B1, double B2, double A1, double A2)
    {
        public static Biquad HighShelf(double hertz, double gainDb, double q, int sampleRate)
        {
            double k = Math.Tan(Math.PI * hertz / sampleRate), v = Math.Pow(10, gainDb / 20), a0 = 1 + k / q + k * k;
            double vb = Math.Pow(v, 0.4996667741545416);
            return new((v + vb * k / q + k * k) / a0, 2 * (k * k - v) / a0, (v - vb * k / q + k * k) / a0,
                2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
        }

        public static Biquad HighPass(double hertz, double q, int sampleRate)
        {
            double k = Math.Tan(Math.PI * hertz / sampleRate), a0 = 1 + k / q + k * k;
            // As the standard has it, the numerator is left unscaled.
            return new(1, -2, 1, 2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
        }

        public IEnumerable<double> Run(IEnumerable<double> input)
        {
            double x1 = 0, x2 = 0, y1 = 0, y2 = 0;
            foreach (double x in input)
            {
                double y = B0 * x + B1 * x1 + B2 * x2 - A1 * y1 - A2 * y2;
                (x2, x1, y2, y1) = (x1, x, y1, y);
                yield return y;
            }
        }
    }
}
