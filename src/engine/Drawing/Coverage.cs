/*
 * Scans a bitmap's pixels on the CPU, where both questions come down to whether every pixel of an
 * area lies in a range of values. To find the paint, it walks a grid of cells, gathers the
 * non-empty ones into strips along each row, then stacks strips of equal width. To find the solid
 * core, it grows a rectangle outwards from the middle pixel. It reads the bitmap's own memory, so
 * the bitmap must stay alive and unchanged meanwhile.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tarnhold.Engine;

/// <summary>Tells the empty and the solid parts of a premultiplied RGBA picture, for painting less.</summary>
internal readonly ref struct Coverage(SKBitmap bitmap)
{
    private const int Cell = 32;
    /// <summary>
    /// That is 65,536 pixels at 32 by 32, though a cell cut short by the edge counts as a whole
    /// one.
    /// </summary>
    private const int LeastCellsSaved = 64;

    /// <summary>How far filtering spreads a pixel.</summary>
    private const int Spread = 2;

    private readonly ReadOnlySpan<uint> _pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
    private readonly SKRectI _whole = bitmap.Info.Rect;

    /// <returns>Rectangles that hold all the paint without overlapping; null if they save little.</returns>
    public SKRectI[]? PaintedParts()
    {
        List<SKRectI> strips = [];
        int emptyCells = 0;
        for (int top = 0; top < _whole.Height; top += Cell)
        {
            for (int left = 0; left < _whole.Width; left += Cell)
            {
                SKRectI cell = SKRectI.Intersect(_whole, SKRectI.Create(left, top, Cell, Cell));
                if (IsEmpty(cell))
                    emptyCells++;
                else if (strips is [.., var last] && last.Top == top && last.Right == left)
                    strips[^1] = SKRectI.Union(last, cell);
                else
                    strips.Add(cell);
            }
        }

        return emptyCells >= LeastCellsSaved ? JoinDownwards(strips) : null;
    }

    /// <returns>A rectangle around the middle in which every pixel is opaque; empty if there is none.</returns>
    public SKRectI SolidCore()
    {
        SKRectI core = SKRectI.Create(_whole.MidX, _whole.MidY, 1, 1);
        if (!IsSolid(core))
            return SKRectI.Empty;

        // Each side that grows lengthens the strips tried next, so the rounds go on until none of
        // the four sides moves: 1 by 1 can become 65 by 65 in the first.
        for (SKRectI before = default; core != before;)
        {
            before = core;
            Grow(ref core, core with { Left = core.Left - Cell, Right = core.Left });
            Grow(ref core, core with { Left = core.Right, Right = core.Right + Cell });
            Grow(ref core, core with { Top = core.Top - Cell, Bottom = core.Top });
            Grow(ref core, core with { Top = core.Bottom, Bottom = core.Bottom + Cell });
        }

        return core;
    }

    private static SKRectI[] JoinDownwards(List<SKRectI> strips)
    {
        List<SKRectI> joined = [];
        foreach (SKRectI strip in strips)
        {
            // Strips come in rows from the top, so whatever a strip could extend is already
            // joined.
            int above = joined.FindIndex(
                part => part.Bottom == strip.Top && part.Left == strip.Left && part.Right == strip.Right);
            if (above >= 0)
                joined[above] = SKRectI.Union(joined[above], strip);
            else
                joined.Add(strip);
        }

        return [.. joined];
    }

    private void Grow(ref SKRectI core, SKRectI strip)
    {
        // A strip that would cross the picture's edge is refused whole, so up to 31 pixels there
        // can stay outside the core.
        if (_whole.Contains(strip) && IsSolid(strip))
            core.Union(strip);
    }

    private bool IsEmpty(SKRectI area) => AllWithin(area, 0, 0);

    /// <summary>
    /// Alpha is the top byte of the little-endian value, so any colour at full alpha is at least
    /// 0xff000000.
    /// </summary>
    private bool IsSolid(SKRectI area) => AllWithin(area, 0xff000000, uint.MaxValue);

    private bool AllWithin(SKRectI area, uint least, uint most)
    {
        // Neighbours count too, since filtering could blend them into the area's edge.
        area = SKRectI.Intersect(_whole, SKRectI.Inflate(area, Spread, Spread));
        for (int y = area.Top; y < area.Bottom; y++)
        {
            if (_pixels.Slice(y * _whole.Width + area.Left, area.Width).ContainsAnyExceptInRange(least, most))
                return false;
        }

        return true;
    }
}
