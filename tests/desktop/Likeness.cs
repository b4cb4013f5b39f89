using SkiaSharp;

namespace Tarnhold.Tests;

/// <summary>A picture reduced to a grid of colours, to compare screens of different sizes and painters.</summary>
internal sealed class Likeness
{
    private const int Columns = 32;
    private const int Rows = 18;

    /// <summary>How far apart two colours may lie, with channels from 0 to 255.</summary>
    private const float Tolerance = 12;

    /// <summary>Leaves room for something small that differs, like the name of a folder.</summary>
    private const double MostUnlikeShare = 0.03;

    /// <summary>The sum of each cell's pixels, and in W their number.</summary>
    private readonly Vector4[] _cells = new Vector4[Columns * Rows];

    public Likeness(SKImage picture, SKRectI area)
    {
        using SKBitmap bitmap = SKBitmap.FromImage(picture);
        SKColor[] pixels = bitmap.Pixels;
        for (int y = 0; y < area.Height; y++)
        {
            for (int x = 0; x < area.Width; x++)
            {
                SKColor pixel = pixels[(area.Top + y) * picture.Width + area.Left + x];
                _cells[y * Rows / area.Height * Columns + x * Columns / area.Width] +=
                    new Vector4(pixel.Red, pixel.Green, pixel.Blue, 1);
            }
        }
    }

    public static Likeness Of(byte[] png)
    {
        using SKImage picture = SKImage.FromEncodedData(png);
        return new Likeness(picture, picture.Info.Rect);
    }

    public bool Resembles(Likeness other) =>
        _cells.Zip(other._cells, (a, b) => Vector4.Distance(a / a.W, b / b.W)).Count(distance => distance > Tolerance)
        <= _cells.Length * MostUnlikeShare;
}
