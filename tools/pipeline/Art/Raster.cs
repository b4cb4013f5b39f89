using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tarnhold.Pipeline;

/// <summary>The pixels of a rectangle of a view.</summary>
internal sealed class Raster : IDisposable
{
    /// <summary>From this size on, an opaque picture is stored as JPEG, which decodes several times faster.</summary>
    private const int LargePixelCount = 200_000;

    private readonly SKBitmap _bitmap;

    public Raster(Box box, float scale)
    {
        Box = box;
        var (width, height) = (Pixels(box.Width * scale), Pixels(box.Height * scale));
        _bitmap = new SKBitmap(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        _bitmap.Erase(SKColors.Transparent);
    }

    private Raster(Box box, SKBitmap bitmap)
    {
        Box = box;
        _bitmap = bitmap;
    }

    public Box Box { get; }

    private int Width => _bitmap.Width;

    private int Height => _bitmap.Height;

    /// <summary>A canvas that takes the view's coordinates.</summary>
    public SKCanvas OpenCanvas()
    {
        var canvas = new SKCanvas(_bitmap);
        canvas.Scale(Width / Box.Width, Height / Box.Height);
        canvas.Translate(-Box.X, -Box.Y);
        return canvas;
    }

    /// <summary>Lays another raster on top, only where this one has paint.</summary>
    public void Glaze(Raster over)
    {
        using var canvas = OpenCanvas();
        using var pixels = over._bitmap.PeekPixels();
        using var image = SKImage.FromPixels(pixels);
        using var paint = new SKPaint { BlendMode = SKBlendMode.SrcATop };
        canvas.DrawImage(image, over.Box.ToRect(), new SKSamplingOptions(SKFilterMode.Linear), paint);
    }

    /// <summary>The smallest part that holds all the paint, sharing its pixels; null if there is no paint.</summary>
    public Raster? Trim()
    {
        int left = Width, top = Height, right = 0, bottom = 0;
        for (var y = 0; y < Height; y++)
        {
            // The colours are premultiplied, so a transparent pixel is all zeros.
            var row = Row(y);
            var first = row.IndexOfAnyExcept(0u);
            if (first < 0)
                continue;
            left = Math.Min(left, first);
            right = Math.Max(right, row.LastIndexOfAnyExcept(0u) + 1);
            top = Math.Min(top, y);
            bottom = y + 1;
        }
        if (right == 0)
            return null;

        var part = new SKBitmap();
        _bitmap.ExtractSubset(part, new SKRectI(left, top, right, bottom));
        var (unitX, unitY) = (Box.Width / Width, Box.Height / Height);
        var box = new Box(Box.X + left * unitX, Box.Y + top * unitY, part.Width * unitX, part.Height * unitY);
        return new Raster(box, part);
    }

    public bool IsOpaque()
    {
        using var pixels = _bitmap.PeekPixels();
        return pixels.ComputeIsOpaque();
    }

    public byte[] Encode()
    {
        if (Width * Height < LargePixelCount || !IsOpaque())
            return EncodePng();

        using var pixels = _bitmap.PeekPixels();
        using var data = pixels.Encode(
            new SKJpegEncoderOptions(90, SKJpegEncoderDownsample.Downsample444, SKJpegEncoderAlphaOption.Ignore))!;
        return data.ToArray();
    }

    public byte[] EncodePng()
    {
        // The game decodes an opaque picture as such, which Skia refuses for a file with an alpha channel.
        using var all = _bitmap.PeekPixels();
        using var pixels = all.WithAlphaType(IsOpaque() ? SKAlphaType.Opaque : SKAlphaType.Premul);
        using var data = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3))!;
        return data.ToArray();
    }

    public void Dispose() => _bitmap.Dispose();

    private static int Pixels(float length) => Math.Max(1, (int)MathF.Round(length));

    private ReadOnlySpan<uint> Row(int y) =>
        MemoryMarshal.Cast<byte, uint>(_bitmap.GetPixelSpan().Slice(y * _bitmap.RowBytes, Width * sizeof(uint)));
}
