using SkiaSharp;

namespace Tarnhold.Engine;

/// <summary>Skia's y points down, so local space is mirrored on the way there.</summary>
internal static class SkiaConversions
{
    public static SKPoint ToSkia(this Vector2 point) => new(point.X, -point.Y);

    public static SKRect ToSkia(this Rect rect) => new(rect.Min.X, -rect.Max.Y, rect.Max.X, -rect.Min.Y);

    public static SKMatrix ToSkia(this Matrix3x2 m) => new(m.M11, -m.M21, m.M31, -m.M12, m.M22, -m.M32, 0, 0, 1);

    public static SKColorF ToSkia(this Color color) => new SKColorF(color.R, color.G, color.B, color.A).Clamp();
}
