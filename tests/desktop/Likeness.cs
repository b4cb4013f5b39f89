using SkiaSharp;

namespace Tarnhold.Tests;

/// <summary>A picture reduced to a coarse grid of colours, to compare screens of different sizes and painters.</summary>
internal sealed class Likeness
{
    private const int Tolerance = 24;

    /// <summary>Leaves room for something small that keeps moving, like the start button.</summary>
    private const double MostUnlikeShare = 0.03;

    private readonly SKColor[] _cells;

    public Likeness(SKImage picture, SKRectI area)
    {
        using var grid = new SKBitmap(48, 27);
        using SKImage part = picture.Subset(area);
        using SKPixmap pixels = grid.PeekPixels();
        Assert.True(part.ScalePixels(pixels, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)));
        _cells = grid.Pixels;
    }

    public static Likeness Of(byte[] png)
    {
        using SKImage picture = SKImage.FromEncodedData(png);
        return new Likeness(picture, picture.Info.Rect);
    }

    public bool Resembles(Likeness other) =>
        _cells.Zip(other._cells, AreUnlike).Count(unlike => unlike) <= _cells.Length * MostUnlikeShare;

    private static bool AreUnlike(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) > Tolerance;
}
