using System.Collections.Concurrent;
using SkiaSharp;

namespace Tarnhold.Engine;

/// <summary>A typeface with its glyphs' widths. Unhinted, so that text measures the same in every window.</summary>
internal sealed class Face(SKTypeface typeface)
{
    private const float MeasuringSize = 100;

    private readonly ConcurrentDictionary<int, Glyph> _glyphs = new();

    /// <summary>The character in this face, or else in another. Its id is 0 if no face has it.</summary>
    public Glyph GlyphOf(int codePoint) => _glyphs.GetOrAdd(codePoint, Find);

    public SKFont At(float size) => new(typeface, size)
    {
        Subpixel = true,
        LinearMetrics = true,
        Hinting = SKFontHinting.None,
        Edging = SKFontEdging.Antialias,
    };

    private Glyph Find(int codePoint)
    {
        Glyph own = Measure(codePoint);
        return own.Id != 0 ? own : Fonts.FallbackFor(codePoint)?.Measure(codePoint) ?? own;
    }

    private Glyph Measure(int codePoint)
    {
        using SKFont font = At(MeasuringSize);
        ushort id = font.GetGlyph(codePoint);
        return new Glyph(this, id, font.MeasureText([id]) / MeasuringSize);
    }

    /// <summary>The advance is for a font size of 1.</summary>
    internal readonly record struct Glyph(Face Face, ushort Id, float Advance);
}
