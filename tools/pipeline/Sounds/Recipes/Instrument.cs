namespace Tarnhold.Pipeline;

/// <summary>A sound made of layers that start together.</summary>
/// <param name="Layers">Summed.</param>
/// <param name="Release">Seconds to die away after the key is let go; with none, the note rings out.</param>
/// <param name="Takes">How many different strokes of a note there are, so that repeats do not sound mechanical.</param>
/// <param name="Mellow">Whether softer notes are darker too.</param>
internal sealed record Instrument(Layer[] Layers, float? Release, int Takes, bool Mellow)
{
    public static Instrument Read(YamlMap instrument)
    {
        instrument.AllowOnly("layers", "release", "takes", "mellow");

        Layer[] layers = [.. instrument.Require("layers").AsList().Select(layer => new Layer(layer.AsMap()))];
        if (layers.Length == 0)
            throw new ContentException(instrument.At, "An instrument needs a layer.");

        float? release = instrument["release"]?.AsFloatIn(0.005f, 20);
        if (release is null && layers.Any(layer => layer.Decay is null))
            throw new ContentException(instrument.At, "Give every layer a 'decay', or the instrument a 'release'.");

        return new Instrument(
            layers,
            release,
            (int)(instrument["takes"]?.AsFloatIn(1, 16) ?? 1),
            instrument["mellow"]?.AsBool() ?? false);
    }

    public double SoundingSeconds(Note note) =>
        note.Length + Release ?? Layers.Max(layer => layer.Attack + layer.DecayAt(note.Hertz));
}
