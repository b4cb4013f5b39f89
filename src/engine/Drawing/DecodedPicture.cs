using SkiaSharp;

namespace Tarnhold.Engine;

/// <summary>A picture's pixels, in memory or on the GPU but never in both.</summary>
internal sealed class DecodedPicture : IDisposable
{
    private SKBitmap? _bitmap;

    /// <summary>Any thread may decode.</summary>
    /// <param name="picture">What to decode.</param>
    /// <param name="width">The fewest pixels across that will do.</param>
    public DecodedPicture(Picture picture, int width)
    {
        _bitmap = picture.Decode(SKAlphaType.Premul, width, out bool isReduced);
        IsReduced = isReduced;
        Image = SKImage.FromPixels(_bitmap.Info, _bitmap.GetPixels());
        if (!picture.IsOpaque)
        {
            var coverage = new Coverage(_bitmap);
            PaintedParts = coverage.PaintedParts();
            SolidCore = coverage.SolidCore();
        }
    }

    public SKImage Image { get; private set; }

    /// <summary>Whether it has fewer pixels than the picture's file: too few, if it is shown any larger.</summary>
    public bool IsReduced { get; }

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
        _bitmap?.Dispose();
        _bitmap = null;
    }
}
