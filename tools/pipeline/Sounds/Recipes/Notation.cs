/*
 * Turns the text of a part into notes timed in seconds. Read makes a fresh instance, writes the
 * repeats out in full, and then follows the words one by one. The words share a running state: the
 * beat reached, the last length and the current force, so they must be followed in the order
 * written. Each word keeps the line it came from, which lets Mistake point at the right place even
 * inside a repeat.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Tarnhold.Pipeline;

/// <summary>
/// Reads a part's notes, such as <c>@3 mp A4:1 D5:3/2 E5:1/2 | ( D3+A3!:1 r:2 | )x2</c>. The signs are explained in
/// <c>docs/sound.md</c>.
/// </summary>
internal sealed partial class Notation(YamlValue source, Metre metre, bool pedal)
{
    /// <summary>
    /// In beats. Lengths such as 1/3 add up with rounding errors, so beats are compared with this
    /// much slack.
    /// </summary>
    private const double Tolerance = 1e-6;
    /// <summary>
    /// Multiplies the current force, so an accented ff note reaches 1.45, above the 1 of a plain
    /// one.
    /// </summary>
    private const float Accent = 1.45f;

    private static readonly Dictionary<string, float> Dynamics = new()
    {
        ["pp"] = 0.25f,
        ["p"] = 0.36f,
        ["mp"] = 0.5f,
        ["mf"] = 0.65f,
        ["f"] = 0.82f,
        ["ff"] = 1,
    };

    private readonly List<Note> notes = [];
    private double beat;
    private double length = 1;
    private float force = Dynamics["mf"];

    private readonly record struct Word(string Text, int Line);

    public static Note[] Read(YamlValue source, Metre metre, bool pedal)
    {
        var notation = new Notation(source, metre, pedal);
        notation.WordsWithRepeatsWrittenOut().ForEach(notation.Follow);
        return [.. notation.notes];
    }

    /// <summary>
    /// Both groups named 'key' collect into one list of captures, which is how a chord such as
    /// D3+A3 yields all its keys.
    /// </summary>
    [GeneratedRegex(@"^(r|x|(?<key>[A-G][#b]?[0-8])(\+(?<key>[A-G][#b]?[0-8]))*)(?<accent>!)?"
        + @"(:(?<beats>[0-9]*\.?[0-9]+)(/(?<divisor>[1-9][0-9]*))?)?$")]
    private static partial Regex NotePattern();

    private static int KeyOf(string name)
    {
        int accidental = name[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        // Each letter's index in the string is its semitone above C, the blanks standing for the
        // black keys. A4 gives 12 * 5 + 9 = 69 and Bb3 gives 12 * 4 + 11 - 1 = 58.
        return 12 * (name[^1] - '0' + 1) + "C D EF G A B".IndexOf(name[0]) + accidental;
    }

    private static double? NumberIn(Group group) =>
        group.Success ? double.Parse(group.Value, CultureInfo.InvariantCulture) : null;

    private List<Word> WordsWithRepeatsWrittenOut()
    {
        var written = source.AsText().Split('\n').SelectMany((text, line) =>
            text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(word => new Word(word, line)));

        var words = new List<Word>();
        var open = new Stack<(Word Bracket, int Index)>();
        foreach (var word in written)
        {
            if (word.Text == "(")
                open.Push((word, words.Count));
            else if (word.Text is not [')', 'x', .. var count])
                words.Add(word);
            else if (byte.TryParse(count, out byte times) && times > 0 && open.TryPop(out var start))
                words.AddRange(Enumerable.Repeat(words[start.Index..], times - 1).SelectMany(passage => passage));
            else
                throw Mistake(word, "A repeat is written '( notes )x2'.");
        }
        return open.TryPop(out var unclosed) ? throw Mistake(unclosed.Bracket, "This repeat is never closed.") : words;
    }

    private void Follow(Word word)
    {
        if (word.Text == "|")
            CheckBarLine(word);
        else if (word.Text is ['@', .. var number] && int.TryParse(number, out int bar))
            SkipTo(bar, word);
        else if (Dynamics.TryGetValue(word.Text, out float dynamic))
            force = dynamic;
        else if (NotePattern().Match(word.Text) is { Success: true } match)
            Play(match, word);
        else
            throw Mistake(word, $"'{word.Text}' is not a note, a rest, a dynamic or a bar line.");
    }

    private void CheckBarLine(Word word)
    {
        // The remainder is taken to the nearest bar line, so its sign tells the direction. With 4
        // beats to a bar, beat 5 gives 1, too long, and beat 3 gives -1, too short.
        double over = Math.IEEERemainder(beat, metre.BeatsPerBar);
        if (Math.Abs(over) > Tolerance)
            throw Mistake(word, $"This bar is {Math.Abs(over):0.###} beats too {(over > 0 ? "long" : "short")}.");
    }

    private void SkipTo(int bar, Word word)
    {
        // Bars count from 1, so bar 3 of 4 beats starts at beat 8. A bar beyond the end is caught
        // by the next note or rest.
        double target = (bar - 1.0) * metre.BeatsPerBar;
        if (target < beat - Tolerance)
            throw Mistake(word, $"The notes before have already passed bar {bar}.");
        beat = target;
    }

    private void Play(Match match, Word word)
    {
        // A length carries over until another is given: after D5:3/2, a plain E5 also lasts 1.5
        // beats.
        length = NumberIn(match.Groups["beats"]) / (NumberIn(match.Groups["divisor"]) ?? 1) ?? length;
        if (beat + length > metre.TotalBeats + Tolerance)
            throw Mistake(word, $"'{word.Text}' runs past the end of the clip.");

        // The slack makes a beat just short of a bar line count as on it; otherwise a pedalled
        // note there would be held for almost nothing instead of the whole bar.
        double toBarLine = metre.BeatsPerBar - (beat + Tolerance) % metre.BeatsPerBar;
        double held = pedal ? Math.Max(length, toBarLine) : length;
        float stroke = match.Groups["accent"].Success ? force * Accent : force;
        // A rest captures no keys, so it adds no note and only moves the beat on.
        var keys = word.Text[0] == 'x' ? [Note.MiddleC] : match.Groups["key"].Captures.Select(key => KeyOf(key.Value));

        notes.AddRange(keys.Select(key => new Note(beat * metre.BeatSeconds, held * metre.BeatSeconds, key, stroke)));
        // Moves on by the written length, not the held one, so pedalled notes overlap those that
        // follow.
        beat += length;
    }

    private ContentException Mistake(Word word, string problem)
    {
        // The text of a "|" block begins on the line after the mark.
        int firstLine = source.At.Line + (source.AsText().Contains('\n') ? 1 : 0);
        return new ContentException(source.At with { Line = firstLine + word.Line }, problem);
    }
}
