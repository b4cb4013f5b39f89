using System.Text;

namespace Tarnhold.Engine;

/// <summary>
/// Breaks a paragraph into lines. Where a line may end comes from the system's Unicode library: the Unicode rules,
/// and for Japanese the phrases of its dictionary, so that a word, a katakana name and a number with its counter stay
/// whole, as do the names that the game lists in <see cref="WholeWords"/>. Without the library, a line may end at
/// spaces and hyphens and between Chinese or Japanese characters, by the rules below. Filling each line as far as it
/// goes gives the fewest lines; within that many, the ends are chosen for the least ragged edge, preferring ends
/// after punctuation and between words, and a last line that would be short is evened out with the lines above it.
/// Centred lines are all evened out.
/// </summary>
internal static class LineBreaks
{
    /// <summary>A last line shorter than this share of the width is evened out with the lines above it.</summary>
    private const float ShortLastLine = 1 / 3f;

    private const string NeverFirst =
        "、。，．・：；？！…‥—ー々〜～）］｝〕〉》」』】”’ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ,.:;?!)]%";

    private const string NeverLast = "（［｛〔〈《「『【“‘([";

    /// <summary>Ends a clause: a line that ends after it reads best.</summary>
    private const string ClauseEnd = "、。，．：；？！…」』）】,.:;?!";

    // What ending a line at a place costs, besides the room it leaves, as a share of the line's width squared: 0.01
    // is worth a line a tenth shorter. Between words rather than inside one; in Chinese and Japanese, after a clause
    // rather than inside it; in Japanese, not between two kanji, nor between a kanji and the kana after it, nor
    // between two hiragana, where the dictionary's phrases are least sure.
    private const float InsideAWord = 0.03f;
    private const float LastResort = 100;

    private enum Chance : byte
    {
        /// <summary>A line may end here.</summary>
        Allowed,

        /// <summary>Only when nothing else fits: inside a word longer than the line.</summary>
        Forced,

        /// <summary>Never: before a closing mark or a small kana, after an opening mark, or before a space.</summary>
        Never,
    }

    /// <summary>The lines of a paragraph without line feeds, as [start, end) in letters, trailing spaces left out.
    /// <paramref name="advances"/> are the letters' widths in the units of <paramref name="width"/>.
    /// <paramref name="even"/> makes every line about as long as the others, as centred text wants.
    /// <paramref name="withLibrary"/> false applies the rules used where the library is missing.</summary>
    public static List<(int Start, int End)> Break(
        IReadOnlyList<int> letters,
        IReadOnlyList<float> advances,
        float width,
        Script script,
        bool even = false,
        bool withLibrary = true)
    {
        if (advances.Sum() <= width + 0.01f)
        {
            int end = letters.Count;
            while (end > 0 && letters[end - 1] == ' ')
                end--;
            return [(0, end)];
        }

        var paragraph = new Paragraph(letters, advances, width, script, withLibrary);
        List<int> ends = paragraph.FillGreedily();
        if (ends.Count > 1)
            ends = paragraph.Arrange(ends.Count, even) ?? ends;

        List<(int, int)> lines = [];
        int start = 0;
        foreach (int end in ends)
        {
            lines.Add((start, paragraph.InkEnd(start, end)));
            start = end;
        }

        return lines;
    }

    /// <summary>The locale whose rules the library applies to a script.</summary>
    public static string LocaleOf(Script script) => script switch
    {
        Script.Japanese => "ja@lb=strict;lw=phrase",
        Script.Chinese => "zh",
        _ => "en",
    };

    /// <summary>Whether a line may end between two letters, by the rules used without the library.</summary>
    private static bool IsAllowedBetween(int before, int after)
    {
        if (after == ' ' || IsIn(NeverLast, before))
            return false;
        if (before == ' ')
            return true;
        return !IsIn(NeverFirst, after) && (before is '-' or '—' || IsWide(before) || IsWide(after));
    }

    /// <summary>
    /// An allowed break that is likely to fall between words, by the rules used without the library: after
    /// punctuation, before an opening bracket, and where a run of kana gives way to a kanji or a foreign word.
    /// </summary>
    private static bool IsWordEdge(int before, int after) =>
        !IsWide(before) || !IsWide(after)
        || IsIn(NeverFirst, before) || IsIn(NeverLast, after)
        || (IsHiragana(before) && !IsHiragana(after));

    private static float PenaltyBetween(int before, int after, Script script)
    {
        float penalty = script switch
        {
            Script.Chinese => 0.01f,
            Script.Japanese => 0.004f,
            _ => 0,
        };
        if (IsIn(ClauseEnd, before))
            penalty = 0;
        if (script == Script.Japanese && IsKanji(before))
            penalty += IsKanji(after) ? 0.15f : IsHiragana(after) || IsKatakana(after) ? 0.1f : 0;
        else if (script == Script.Japanese && IsHiragana(before) && IsHiragana(after))
            penalty += 0.06f;
        return penalty;
    }

    private static bool IsIn(string set, int codePoint) => codePoint <= char.MaxValue && set.Contains((char)codePoint);

    private static bool IsWide(int codePoint) => codePoint is (>= 0x2E80 and <= 0xD7AF) or >= 0xF900;

    private static bool IsLatinLetter(int codePoint) => codePoint < 0x2E80 && Rune.IsLetterOrDigit(new Rune(codePoint));

    private static bool IsHiragana(int codePoint) => codePoint is >= 0x3041 and <= 0x309F;

    private static bool IsKatakana(int codePoint) => codePoint is >= 0x30A1 and <= 0x30FA;

    private static bool IsKanji(int codePoint) => codePoint is (>= 0x4E00 and <= 0x9FFF) or '々';

    /// <summary>One paragraph's letters, widths and the places where its lines may end (before letter i).</summary>
    private sealed class Paragraph
    {
        private readonly IReadOnlyList<int> _letters;
        private readonly float[] _sums;
        private readonly float _width;
        private readonly Chance[] _chances;

        // What a break costs besides the room it leaves, in squared widths of the line.
        private readonly float[] _penalties;

        public Paragraph(
            IReadOnlyList<int> letters, IReadOnlyList<float> advances, float width, Script script, bool withLibrary)
        {
            _letters = letters;
            _width = width;
            _sums = new float[letters.Count + 1];
            for (int i = 0; i < letters.Count; i++)
                _sums[i + 1] = _sums[i] + advances[i];

            _chances = new Chance[letters.Count + 1];
            _penalties = new float[letters.Count + 1];
            for (int i = 1; i < letters.Count; i++)
            {
                _chances[i] = letters[i] == ' ' || IsIn(NeverFirst, letters[i]) || IsIn(NeverLast, letters[i - 1])
                    ? Chance.Never
                    : Chance.Forced;
                _penalties[i] = PenaltyBetween(letters[i - 1], letters[i], script);
            }

            (string text, int[] letterAt) = Utf16Of(letters);
            string locale = LocaleOf(script);
            if ((withLibrary ? Icu.LineBreaks(text, locale) : null) is { } breaks)
            {
                foreach (int at in breaks.Where(at => _chances[letterAt[at]] != Chance.Never))
                    _chances[letterAt[at]] = Chance.Allowed;
                if (script != Script.Latin && Icu.WordBoundaries(text, locale) is { } words)
                {
                    var edges = words.Select(at => letterAt[at]).ToHashSet();
                    for (int i = 1; i < letters.Count; i++)
                        _penalties[i] += edges.Contains(i) ? 0 : InsideAWord;
                }
            }
            else
            {
                for (int i = 1; i < letters.Count; i++)
                {
                    if (!IsAllowedBetween(letters[i - 1], letters[i]))
                        continue;
                    _chances[i] = Chance.Allowed;
                    _penalties[i] += IsWordEdge(letters[i - 1], letters[i]) ? 0 : InsideAWord;
                }
            }

            // A number keeps its counter: 385号, 3号.
            for (int i = 1; i < letters.Count; i++)
            {
                bool counted = IsKanji(letters[i]) || IsHiragana(letters[i]) || IsKatakana(letters[i]);
                if (_chances[i] == Chance.Allowed && letters[i - 1] is >= '0' and <= '9' && counted)
                    _chances[i] = Chance.Forced;
            }

            // A name is kept whole as a word longer than the line is. Where one is longer than the line, it breaks
            // at its edges, which are a word's, rather than inside a word, and inside it where a line could end,
            // rather than between two letters of a word.
            float[] lastResort = [.. _chances.Select(chance => chance == Chance.Forced ? LastResort : 0)];
            List<(int Start, int End)> names = [.. WholeWords.Within(text)];
            foreach ((int start, int end) in names)
            {
                for (int at = start + 1; at < end; at++)
                {
                    if (_chances[letterAt[at]] == Chance.Allowed)
                        (_chances[letterAt[at]], lastResort[letterAt[at]]) = (Chance.Forced, LastResort / 2);
                }
            }

            foreach ((int start, int end) in names)
            {
                foreach (int edge in (int[])[letterAt[start], letterAt[end]])
                {
                    bool insideALatinWord = edge > 0 && edge < letters.Count
                        && IsLatinLetter(letters[edge - 1]) && IsLatinLetter(letters[edge]);
                    if (_chances[edge] == Chance.Forced && lastResort[edge] == LastResort && !insideALatinWord)
                        lastResort[edge] = LastResort / 4;
                }
            }

            float unit = float.IsFinite(width) ? width * width : 1;
            for (int i = 1; i < letters.Count; i++)
                _penalties[i] = (_penalties[i] + lastResort[i]) * unit;
        }

        /// <summary>The end of a line [start, end) without its trailing spaces.</summary>
        public int InkEnd(int start, int end)
        {
            while (end > start && _letters[end - 1] == ' ')
                end--;
            return end;
        }

        public float WidthOf(int start, int end) => _sums[InkEnd(start, end)] - _sums[start];

        /// <summary>The ends of the lines, each line as long as it can be.</summary>
        public List<int> FillGreedily()
        {
            int count = _letters.Count;
            List<int> ends = [];
            for (int start = 0; start < count || ends.Count == 0;)
            {
                if (Fits(start, count))
                {
                    ends.Add(count);
                    break;
                }

                int allowed = 0, forced = 0, any = start + 1;
                for (int end = start + 1; end < count && Fits(start, end); end++)
                {
                    any = end;
                    if (_chances[end] == Chance.Allowed)
                        allowed = end;
                    else if (_chances[end] == Chance.Forced)
                        forced = end;
                }

                start = allowed > 0 ? allowed : forced > 0 ? forced : any;
                ends.Add(start);
            }

            return ends;
        }

        /// <summary>
        /// The ends of <paramref name="lineCount"/> lines that cost least, or null if they cannot fit. A line costs
        /// the square of the room it leaves, and its end the penalty of that place; the last line costs nothing,
        /// unless it is short or all are to be <paramref name="even"/>, when it costs like the others.
        /// </summary>
        public List<int>? Arrange(int lineCount, bool even)
        {
            int count = _letters.Count;
            List<int> places = [0, .. Enumerable.Range(1, count - 1).Where(i => _chances[i] != Chance.Never), count];

            // cost[k, j]: the least cost of k + 1 lines that end at places[j]; from[k, j]: where the last one starts.
            var cost = new float[lineCount, places.Count];
            var from = new int[lineCount, places.Count];
            for (int k = 0; k < lineCount; k++)
            {
                for (int j = 1; j < places.Count; j++)
                {
                    cost[k, j] = float.PositiveInfinity;
                    for (int i = k == 0 ? 0 : 1; i < j && (k > 0 || i == 0); i++)
                    {
                        float before = k == 0 ? 0 : cost[k - 1, i];
                        if (float.IsPositiveInfinity(before) || !Fits(places[i], places[j]))
                            continue;
                        float length = WidthOf(places[i], places[j]);
                        bool counts = places[j] < count || even || length < _width * ShortLastLine;
                        float room = counts ? _width - length : 0;
                        float total = before + room * room + (places[j] < count ? _penalties[places[j]] : 0);
                        if (total < cost[k, j])
                            (cost[k, j], from[k, j]) = (total, i);
                    }
                }
            }

            if (float.IsPositiveInfinity(cost[lineCount - 1, places.Count - 1]))
                return null;

            var ends = new List<int>(lineCount);
            for (int k = lineCount - 1, j = places.Count - 1; k >= 0; j = from[k, j], k--)
                ends.Add(places[j]);
            ends.Reverse();
            return ends;
        }

        private bool Fits(int start, int end) => WidthOf(start, end) <= _width + 0.01f;

        private static (string Text, int[] LetterAt) Utf16Of(IReadOnlyList<int> letters)
        {
            var text = new StringBuilder(letters.Count);
            List<int> letterAt = new(letters.Count + 1);
            for (int i = 0; i < letters.Count; i++)
            {
                string unit = char.ConvertFromUtf32(letters[i]);
                text.Append(unit);
                letterAt.AddRange(Enumerable.Repeat(i, unit.Length));
            }

            letterAt.Add(letters.Count);
            return (text.ToString(), [.. letterAt]);
        }
    }
}
