namespace Tarnhold.Engine;

/// <summary>A text broken into lines. Positions run from its top left corner, with y down.</summary>
public sealed class TextBlock
{
    // From the middle of a line down to its baseline, as a share of the font size: centres capitals and ideographs.
    private const float BaselineDrop = 0.37f;

    private readonly List<PlacedGlyph> _glyphs = [];

    public TextBlock(string text, TextStyle style, float wrapWidth = float.PositiveInfinity)
    {
        Style = style;

        // The shared face sets its ellipsis at mid height, as Japanese wants it.
        List<RichText.Letter> letters =
            RichText.Parse(style.Script == Script.Latin ? text.Replace("…", "...") : text, style.RichText);
        Face.Glyph[] glyphs = [.. letters.Select(GlyphOf)];
        List<(int Start, int End)> lines = BreakLines(letters, glyphs, wrapWidth);

        float WidthOf((int Start, int End) line) => glyphs[line.Start..line.End].Sum(g => g.Advance) * style.Size;
        float lineHeight = style.Size * style.LineSpacing;
        Size = new Vector2(lines.Max(WidthOf), lines.Count * lineHeight);
        Lines = [.. lines.Select(line => string.Concat(
            letters[line.Start..line.End].Select(letter => char.ConvertFromUtf32(letter.CodePoint))))];

        foreach ((int row, (int Start, int End) line) in lines.Index())
        {
            var pen = new Vector2(
                (Size.X - WidthOf(line)) * (int)style.Align / 2, (row + 0.5f) * lineHeight + BaselineDrop * style.Size);
            for (int i = line.Start; i < line.End; i++)
            {
                _glyphs.Add(new PlacedGlyph(glyphs[i].Face, glyphs[i].Id, pen, letters[i].Color));
                pen.X += glyphs[i].Advance * style.Size;
            }
        }
    }

    public TextStyle Style { get; }

    public Vector2 Size { get; }

    /// <summary>The lines as they are shown, without markup.</summary>
    public IReadOnlyList<string> Lines { get; }

    public bool HasMissingGlyphs => _glyphs.Exists(glyph => glyph.Id == 0);

    internal IReadOnlyList<PlacedGlyph> Glyphs => _glyphs;

    private Face.Glyph GlyphOf(RichText.Letter letter) => Fonts
        .Choose(Style.Script, Style.Bold || letter.Bold, Style.Serif)
        .GlyphOf(letter.CodePoint == '\n' ? ' ' : letter.CodePoint);

    /// <summary>Each paragraph broken into lines on its own; a line feed always ends one.</summary>
    private List<(int, int)> BreakLines(List<RichText.Letter> letters, Face.Glyph[] glyphs, float wrapWidth)
    {
        List<(int, int)> lines = [];
        for (int start = 0, end = 0; end <= letters.Count; end++)
        {
            if (end < letters.Count && letters[end].CodePoint != '\n')
                continue;
            int from = start;
            lines.AddRange(LineBreaks
                .Break(
                    [.. letters[start..end].Select(letter => letter.CodePoint)],
                    [.. glyphs[start..end].Select(glyph => glyph.Advance * Style.Size)],
                    wrapWidth,
                    Style.Script,
                    even: Style.Align == Alignment.Center)
                .Select(line => (from + line.Start, from + line.End)));
            start = end + 1;
        }

        return lines;
    }

    internal readonly record struct PlacedGlyph(Face Face, ushort Id, Vector2 Baseline, Color? Color);
}
