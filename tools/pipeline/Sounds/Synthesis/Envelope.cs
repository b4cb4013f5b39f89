/*
 * Multiplies a layer's frames in place by its attack, decay and flutter, in that order. Ease
 * smooths both the attack and the steps between flutter levels.
 */
namespace Tarnhold.Pipeline;

/// <summary>Shapes a layer's loudness over time: attack, decay and flutter.</summary>
internal static class Envelope
{
    public static void Apply(Layer layer, float hertz, Vector2[] frames, int sampleRate, Random random)
    {
        float attackFrames = layer.Attack * sampleRate;
        for (int i = 0; i < attackFrames && i < frames.Length; i++)
            frames[i] *= Ease(i / attackFrames);

        // What is struck or plucked dies away by itself, each partial at its own pace.
        if (layer is { Decay: not null, Wave: not (Wave.Struck or Wave.Plucked) })
        {
            // The fall is a constant factor per frame, reaching -60 dB after DecayAt's seconds.
            float fall = Levels.FallPerStep(layer.DecayAt(hertz) * sampleRate), gain = 1;
            for (int i = (int)attackFrames; i < frames.Length; i++)
                frames[i] *= gain *= fall;
        }

        if (layer.Flutter is var (rate, depth))
            Flutter(frames, rate / sampleRate, depth, random);
    }

    private static void Flutter(Vector2[] frames, float stride, float depth, Random random)
    {
        // A random level between -depth and 0 dB.
        float Dip() => Levels.Gain(-depth * random.NextSingle());

        float from = Dip(), to = Dip(), progress = 0;
        for (int i = 0; i < frames.Length; i++, progress += stride)
        {
            // The old target becomes the new start, so the level never jumps. A rate of 8 at 32000
            // frames a second picks a target about every 4000 frames.
            if (progress >= 1)
                (from, to, progress) = (to, Dip(), 0);
            frames[i] *= from + (to - from) * Ease(progress);
        }
    }

    private static float Ease(float t) => t * t * (3 - 2 * t);
}
