namespace Tarnhold.Pipeline;

/// <summary>Renders one note of an instrument with the key held down. Every stroke comes out equally loud.</summary>
internal static class Stroke
{
    private const float UnisonWidth = 0.7f;

    public static Vector2[] Render(Instrument instrument, float hertz, int length, int sampleRate, Random random)
    {
        var stroke = new Vector2[length];
        foreach (var layer in instrument.Layers)
        {
            // Stopping a layer once it is far below hearing saves most of the work on short ones.
            float audibleFrames = (layer.Attack + 1.3f * layer.DecayAt(hertz)) * sampleRate;
            var frames = Sound(layer, hertz * layer.Ratio, (int)Math.Min(length, audibleFrames), sampleRate, random);
            Filter.Apply(layer, frames, sampleRate);
            Envelope.Apply(layer, hertz, frames, sampleRate, random);

            float gain = GainTo(Levels.Gain(layer.Level), Levels.Peak(frames));
            for (int i = 0; i < frames.Length; i++)
                stroke[i] += frames[i] * gain;
        }

        Levels.Centre(stroke, sampleRate);
        Levels.Scale(stroke, GainTo(1, Levels.Loudness(stroke, sampleRate)));
        return stroke;
    }

    private static float GainTo(float wanted, float measured) => measured > 0 ? wanted / measured : 0;

    /// <summary>The layer's wave, once for each player in unison, spread from left to right.</summary>
    private static Vector2[] Sound(Layer layer, float hertz, int length, int sampleRate, Random random)
    {
        var oscillator = new Oscillator(layer, sampleRate, random);
        var frames = new Vector2[length];
        var samples = new float[length];
        int players = layer.Unison.Length;
        for (int player = 0; player < players; player++)
        {
            oscillator.Fill(samples, hertz * MathF.Pow(2, layer.Unison[player] / 1200));
            var pan = Levels.Pan(players == 1 ? 0 : UnisonWidth * (2f * player / (players - 1) - 1));
            for (int i = 0; i < length; i++)
                frames[i] += samples[i] * pan;
        }
        return frames;
    }
}
