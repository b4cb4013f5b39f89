namespace Tarnhold.Pipeline;

/// <summary>Turns a recipe of <c>content/sounds</c> into the bytes of a clip, the same bytes every time.</summary>
public static class SoundBaker
{
    /// <summary>The folder, beside the recipes, that holds the instruments they share.</summary>
    public const string InstrumentFolder = "instruments";

    // In decibels of full scale.
    private const float HighestPeak = -1;
    private const float Inaudible = -120;

    private const float EffectFadeSeconds = 0.05f;

    /// <returns>Null if a mistake, which goes into the report, left nothing to bake.</returns>
    public static byte[]? Bake(string path, Report report)
    {
        var folder = Path.Combine(Path.GetDirectoryName(path)!, InstrumentFolder);
        string[] shared = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.yaml") : [];
        var instruments = shared.Order(StringComparer.Ordinal).Select(file => YamlReader.Read(file, report));

        byte[]? clip = null;
        report.Try(() => clip = Bake(Recipe.Read(YamlReader.Read(path, report).AsMap(), instruments), new(path)));
        return clip;
    }

    private static byte[] Bake(Recipe recipe, SourceLine at)
    {
        var frames = Performance.Render(recipe);
        if (!recipe.Loops)
            FadeOut(frames, (int)(EffectFadeSeconds * recipe.SampleRate));

        float loudness = Levels.Loudness(frames, recipe.SampleRate);
        if (Levels.Decibels(loudness) < Inaudible)
            throw new ContentException(at, "The recipe makes no sound.");
        Levels.Scale(frames, Levels.Gain(recipe.Loudness) / loudness);

        float excess = Levels.Decibels(Levels.Peak(frames)) - HighestPeak;
        if (excess > 0)
            throw new ContentException(at, $"The peak is too high: lower 'loudness' by {MathF.Ceiling(excess)} dB.");
        return SoundCodec.Encode(frames, recipe.SampleRate);
    }

    private static void FadeOut(Vector2[] frames, int length)
    {
        for (int i = 0; i < Math.Min(length, frames.Length); i++)
            frames[^(i + 1)] *= (float)i / length;
    }
}
