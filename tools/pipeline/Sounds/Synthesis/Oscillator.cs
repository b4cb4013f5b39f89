/*
 * Fills a buffer with the unfiltered mono wave of one player. Fill clears the buffer and picks a
 * method by the layer's wave: bare noise, a sum of decaying sines, a plucked loop, or a steady saw
 * or sine. Stroke calls it once for each player in unison, with the same buffer. Random numbers
 * come from the caller's source, so an added or reordered draw changes later sounds of the same
 * seed.
 */
namespace Tarnhold.Pipeline;

/// <summary>Makes a layer's raw wave.</summary>
internal sealed class Oscillator(Layer layer, int sampleRate, Random random)
{
    private const int RetuneFrames = 16;

    // Where a string is plucked, as a fraction of its length.
    private const float PluckPoint = 0.22f;

    public void Fill(Span<float> samples, float hertz)
    {
        // AddPartial only adds, and may stop early, so the previous player's wave would show
        // through.
        samples.Clear();
        switch (layer.Wave)
        {
            case Wave.Noise:
                foreach (ref float sample in samples)
                    sample = Noise();
                break;
            case Wave.Struck:
                for (int i = 0; i < layer.Partials.Length; i++)
                    AddPartial(samples, hertz * layer.Ratios[i], layer.Partials[i]);
                break;
            case Wave.Plucked:
                Pluck(samples, hertz);
                break;
            default:
                Cycle(samples, hertz);
                break;
        }
    }

    /// <summary>A saw whose jump is rounded over two samples, so that it does not alias.</summary>
    private static float Saw(float phase, float stride)
    {
        // Only samples within one stride of the jump change: with a stride of 0.1, phase 0.95
        // gives 0.9 - 0.25 = 0.65, and phase 0.05 gives -0.65.
        float after = Math.Max(0, 1 - phase / stride);
        float before = Math.Max(0, 1 - (1 - phase) / stride);
        return 2 * phase - 1 + after * after - before * before;
    }

    private float Noise() => 2 * random.NextSingle() - 1;

    private void Cycle(Span<float> samples, float hertz)
    {
        // Players in unison share neither their phase nor the pace of their vibrato.
        float phase = layer.Unison.Length > 1 ? random.NextSingle() : 0;
        float vibratoPace = 1 + 0.12f * Noise();
        bool isSaw = layer.Wave == Wave.Saw;
        float stride = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            // True at frame 0 too, so the stride is set before Saw divides by it.
            if (i % RetuneFrames == 0)
                stride = hertz * Bend((float)i / sampleRate, vibratoPace) / sampleRate;
            samples[i] = isSaw ? Saw(phase, stride) : MathF.Sin(MathF.Tau * phase);
            phase += stride;
            if (phase >= 1)
                phase -= 1;
        }
    }

    private float Bend(float time, float vibratoPace)
    {
        float bend = Filter.Settling(layer.Glide, time);
        if (layer.Vibrato is not var (hertz, cents))
            return bend;

        // The vibrato swells to its full depth over three periods, 0.6 seconds at 5 Hz.
        float onset = Math.Min(1, time * hertz / 3);
        return bend * MathF.Pow(2, onset * cents / 1200 * MathF.Sin(MathF.Tau * hertz * vibratoPace * time));
    }

    private void AddPartial(Span<float> samples, float hertz, float level)
    {
        if (hertz > 0.45f * sampleRate)
            return;

        // A decaying sine follows from its last two samples.
        float decayFrames = layer.DecayAt(hertz) * sampleRate;
        double fall = Levels.FallPerStep(decayFrames), angle = Math.Tau * hertz / sampleRate;
        double pull = 2 * fall * Math.Cos(angle), drag = fall * fall;
        double earlier = 0, latest = level * Math.Sin(angle) * (1 + 0.15 * Noise());
        // After 1.3 decay times the partial is down by 78 dB, and is cut off there.
        foreach (ref float sample in samples[..(int)Math.Min(samples.Length, 1.3f * decayFrames)])
        {
            sample += (float)earlier;
            (earlier, latest) = (latest, pull * latest - drag * earlier);
        }
    }

    private void Pluck(Span<float> samples, float hertz)
    {
        // The loop's averaging delays by half a sample; an all-pass makes up the fraction that keeps it in tune.
        float period = sampleRate / hertz - 0.5f;
        // Unless the minimum of 2 applies, this leaves the all-pass a fraction of about 0.1 to
        // 1.1. At 44100 Hz, a 440 Hz string has a period of 99.73, so a loop of 99 and a fraction
        // of 0.73.
        var loop = new float[Math.Max(2, (int)(period - 0.1f))];
        float fraction = period - loop.Length;
        float allPass = (1 - fraction) / (1 + fraction);
        // The loop goes round once a period, so the fall is spread over seconds times hertz
        // rounds.
        float fall = Levels.FallPerStep(layer.DecayAt(hertz) * hertz);

        for (int i = 0; i < loop.Length; i++)
            loop[i] = ((float)i / loop.Length < PluckPoint ? 1 : 0) + 0.2f * Noise();
        // Averaging neighbours does not weaken a constant, so an offset would ring on with the
        // note.
        float offset = loop.Average();
        for (int i = 0; i < loop.Length; i++)
            loop[i] -= offset;

        float lastSample = 0, lastAverage = 0, tuned = 0;
        for (int i = 0, at = 0; i < samples.Length; i++, at = at + 1 == loop.Length ? 0 : at + 1)
        {
            samples[i] = loop[at];
            float average = fall * (samples[i] + lastSample) / 2;
            loop[at] = tuned = allPass * (average - tuned) + lastAverage;
            (lastSample, lastAverage) = (samples[i], average);
        }
    }
}
