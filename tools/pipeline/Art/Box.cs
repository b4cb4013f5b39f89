/*
 * Holds a rectangle as position and size, and converts it to and from Skia's form.
 */
using SkiaSharp;

namespace Tarnhold.Pipeline;

/// <summary>A rectangle in a view's SVG coordinates: canvas units, y down.</summary>
internal readonly record struct Box(float X, float Y, float Width, float Height)
{
    public Box(float[] numbers)
        : this(numbers[0], numbers[1], numbers[2], numbers[3])
    {
    }

    public Vector2 Size => new(Width, Height);

    public Vector2 Centre => new(X + Width / 2, Y + Height / 2);

    public static Box From(SKRect rect) => new(rect.Left, rect.Top, rect.Width, rect.Height);

    public SKRect ToRect() => SKRect.Create(X, Y, Width, Height);

    /// <summary>
    /// SvgExcerpt writes this text as a viewBox, and cache keys contain it, so format and culture
    /// must stay fixed.
    /// </summary>
    public override string ToString() => FormattableString.Invariant($"{X} {Y} {Width} {Height}");
}
