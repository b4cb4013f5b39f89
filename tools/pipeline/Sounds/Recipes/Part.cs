namespace Tarnhold.Pipeline;

/// <summary>One player: an instrument, a place in the room, and the notes.</summary>
/// <param name="Instrument">What is played.</param>
/// <param name="Level">In decibels. Every instrument is equally loud at 0.</param>
/// <param name="Pan">From -1 (left) to 1 (right).</param>
/// <param name="Distance">From 0 (dry) to 1 (only the room is heard).</param>
/// <param name="Loose">By how many seconds a note may come late, as it would from a hand.</param>
/// <param name="Notes">In order of their start.</param>
internal sealed record Part(Instrument Instrument, float Level, float Pan, float Distance, float Loose, Note[] Notes)
{
    public static Part Read(YamlMap part, Dictionary<string, Instrument> instruments, Metre metre)
    {
        part.AllowOnly("instrument", "level", "pan", "distance", "loose", "pedal", "notes");
        return new Part(
            instruments[part.Require("instrument").AsOneOf("instrument", [.. instruments.Keys])],
            part["level"]?.AsFloatIn(-60, 20) ?? 0,
            part["pan"]?.AsFloatIn(-1, 1) ?? 0,
            part["distance"]?.AsFloatIn(0, 1) ?? 0.2f,
            part["loose"]?.AsFloatIn(0, 1) ?? 0,
            Notation.Read(part.Require("notes"), metre, pedal: part["pedal"]?.AsBool() ?? false));
    }
}
