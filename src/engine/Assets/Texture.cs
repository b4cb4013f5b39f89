using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tarnhold.Engine;

/// <summary>
/// Pixels that can be read and written; row 0 is the bottom one. Only the part that was written to is uploaded again.
/// </summary>
public sealed class Texture
{
    private SKRectI _touched;

    public Texture(int width, int height)
    {
        Width = width;
        Height = height;
        Pixels = new Pixel[width * height];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>How many pixels have been handed to the painter so far.</summary>
    public long UploadedPixels { get; internal set; }

    public ReadOnlySpan<Pixel> RowsFromTop => Pixels;

    /// <summary>Top row first, as the painter wants them.</summary>
    internal Pixel[] Pixels { get; }

    internal int Revision { get; private set; }

    public Pixel this[int x, int y]
    {
        get => Pixels[(Height - 1 - y) * Width + x];
        set
        {
            int row = Height - 1 - y;
            Pixels[row * Width + x] = value;
            var pixel = SKRectI.Create(x, row, 1, 1);
            _touched = _touched.IsEmpty ? pixel : SKRectI.Union(_touched, pixel);
        }
    }

    /// <summary>Has the screen show what was written.</summary>
    public void Apply() => Revision++;

    internal SKRectI TakeTouched()
    {
        SKRectI touched = _touched;
        _touched = SKRectI.Empty;
        return touched;
    }
}
