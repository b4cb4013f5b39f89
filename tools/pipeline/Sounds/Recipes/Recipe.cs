/*
 * Reads a whole clip and settles the values that its parts depend on. Read first works out the
 * length and the metre, then gathers the instruments, and only then reads the parts, which look up
 * instruments by name and need the metre to time their notes. A broken rule throws a
 * ContentException that ends the reading.
 */
namespace Tarnhold.Pipeline;

/// <summary>One clip as written: a piece of music if it gives its length in bars, an effect if in seconds.</summary>
internal sealed record Recipe(bool Loops, double Seconds, float Loudness, float RoomDecay, float RoomTone, Part[] Parts)
{
    /// <summary>Music is long and dark, so it is worth a lower rate; effects are short and bright.</summary>
    public int SampleRate => Loops ? 32000 : 48000;

    public static Recipe Read(YamlMap file, IEnumerable<YamlValue> sharedInstruments)
    {
        file.AllowOnly("seconds", "bars", "beats", "tempo", "loudness", "room", "instruments", "parts");

        int beatsPerBar = (int)(file["beats"]?.AsFloatIn(1, 16) ?? 4);
        double beatSeconds = 60.0 / (file["tempo"]?.AsFloatIn(20, 400) ?? 60);
        // Eight bars of 3 beats at tempo 90 last 8 * 3 * 60/90 = 16 seconds, which the metre below
        // turns back into 24 beats. Giving both keys, or neither, is a mistake.
        double seconds = (file["bars"], file["seconds"]) switch
        {
            ({ } bars, null) => bars.AsFloatIn(1, 200) * beatsPerBar * beatSeconds,
            (null, { } length) => length.AsFloatIn(0.05f, 30),
            _ => throw new ContentException(file.At, "Give either 'bars' (music) or 'seconds' (an effect)."),
        };
        var metre = new Metre(beatsPerBar, beatSeconds, seconds / beatSeconds);

        var room = file["room"]?.AsMap();
        room?.AllowOnly("decay", "tone");

        // The clip's own table comes last and may be absent. A name it shares with an earlier
        // table is reported at the clip's entry, as an instrument cannot be overridden.
        var instruments = ReadInstruments(sharedInstruments.Append(file["instruments"]));
        return new Recipe(
            Loops: file["bars"] is not null,
            seconds,
            file.Require("loudness").AsFloatIn(-60, 0),
            RoomDecay: room?["decay"]?.AsFloatIn(0.1f, 10) ?? 0.5f,
            RoomTone: room?["tone"]?.AsFloatIn(500, 15000) ?? 5000,
            [.. file.Require("parts").AsList().Select(part => Part.Read(part.AsMap(), instruments, metre))]);
    }

    private static Dictionary<string, Instrument> ReadInstruments(IEnumerable<YamlValue?> tables)
    {
        var instruments = new Dictionary<string, Instrument>();
        foreach (var (name, definition) in tables.SelectMany(table => table?.AsMap().Entries ?? []))
        {
            if (!instruments.TryAdd(name.Text, Instrument.Read(definition.AsMap())))
                throw new ContentException(name.At, $"There is already an instrument '{name.Text}'.");
        }
        return instruments;
    }
}
