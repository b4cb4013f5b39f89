using SkiaSharp;

namespace Tarnhold.Engine;

/// <summary>A picture's pixels, in memory or on the GPU but never in both.</summary>
internal sealed class DecodedPicture : IDisposable
{
    private readonly BitmapRecycler _bitmaps;
    private SKBitmap? _bitmap;

    /// <summary>Any thread may decode.</summary>
    public DecodedPicture(Picture picture, BitmapRecycler bitmaps)
    {
        _bitmaps = bitmaps;
        _bitmap = picture.Decode(SKAlphaType.Premul, bitmaps.Take);
        Image = SKImage.FromPixels(_bitmap.Info, _bitmap.GetPixels());
        if (!picture.IsOpaque)
        {
            var coverage = new Coverage(_bitmap);
            PaintedParts = coverage.PaintedParts();
            SolidCore = coverage.SolidCore();
        }
    }

    public SKImage Image { get; private set; }

    /// <inheritdoc cref="Coverage.PaintedParts"/>
    public SKRectI[]? PaintedParts { get; }

    /// <inheritdoc cref="Coverage.SolidCore"/>
    public SKRectI SolidCore { get; }

    /// <summary>A picture too large for the GPU stays where it is.</summary>
    public void MoveTo(GRContext gpu)
    {
        if (_bitmap is null || Image.ToTextureImage(gpu, mipmapped: false, budgeted: false) is not { } texture)
            return;

        Dispose();
        Image = texture;
    }

    public void Dispose()
    {
        Image.Dispose();
        if (_bitmap is not null)
            _bitmaps.Return(_bitmap);
        _bitmap = null;
    }
}
