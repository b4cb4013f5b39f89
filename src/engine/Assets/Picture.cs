using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tarnhold.Engine;

/// <summary>A picture of a bundle. It holds no pixels: the painter decodes them while they are in use.</summary>
public sealed class Picture
{
    private readonly Func<byte[]> _read;

    /// <summary>The alpha alone, top row first: a quarter of the pixels, kept for as long as the picture.</summary>
    private (int Width, int Height, byte[] Alpha)? _hitAlpha;

    internal Picture(string name, byte[] header, Func<byte[]> read)
    {
        Name = name;
        (Size, Border, IsOpaque, _) = PictureData.FromBytes(header);
        _read = read;
    }

    public string Name { get; }

    /// <summary>The native size, in canvas units.</summary>
    public Vector2 Size { get; }

    /// <summary>The nine-slice borders in canvas units: left, top, right, bottom.</summary>
    public Vector4 Border { get; }

    public bool IsOpaque { get; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Decodes a copy of the pixels that can be read and changed.</summary>
    public Texture ToTexture()
    {
        using SKBitmap bitmap = Decode(SKAlphaType.Unpremul, int.MaxValue, out _);
        return new Texture(bitmap.Width, bitmap.Height, bitmap.GetPixelSpan());
    }

    /// <summary>The alpha, from 0 to 1, at shares of the width and height measured from the bottom left.</summary>
    public float AlphaAt(Vector2 share)
    {
        (int width, int height, byte[] alpha) = _hitAlpha ??= ReadAlpha();
        int x = Math.Clamp((int)(share.X * width), 0, width - 1);
        int y = Math.Clamp((int)(share.Y * height), 0, height - 1);
        return alpha[(height - 1 - y) * width + x] / 255f;
    }

    public override string ToString() => Name;

    internal void Destroy() => IsDestroyed = true;

    /// <summary>Any thread may decode.</summary>
    /// <param name="alphaType">How the pixels are to hold a picture that is not opaque.</param>
    /// <param name="width">
    /// The fewest pixels across that will do. A file that can be decoded smaller at no extra cost, as a JPEG can in
    /// eighths, is decoded to the smallest size that has at least that many; any other comes at its own size.
    /// </param>
    /// <param name="isReduced">Whether the bitmap is smaller than the file.</param>
    internal SKBitmap Decode(SKAlphaType alphaType, int width, out bool isReduced)
    {
        using SKData data = SKData.CreateCopy(_read().AsSpan(PictureData.HeaderLength));
        using SKCodec codec = SKCodec.Create(data) ?? throw Damaged();
        SKSizeI size = ScaledSize(codec, width);
        isReduced = size != codec.Info.Size;
        SKImageInfo info = codec.Info.WithColorType(SKColorType.Rgba8888).WithColorSpace(null).WithSize(size);
        var bitmap = new SKBitmap(info.IsOpaque ? info : info.WithAlphaType(alphaType));
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) == SKCodecResult.Success)
            return bitmap;

        bitmap.Dispose();
        throw Damaged();
    }

    private static SKSizeI ScaledSize(SKCodec codec, int width)
    {
        SKSizeI full = codec.Info.Size;
        if (width >= full.Width)
            return full;

        // Asked for an exact eighth, the codec answers with that eighth; a size it cannot reach is left alone.
        float eighths = MathF.Ceiling(8f * Math.Max(1, width) / full.Width) / 8;
        SKSizeI scaled = codec.GetScaledDimensions(eighths);
        return scaled.Width >= width && scaled.Width <= full.Width && scaled.Height <= full.Height ? scaled : full;
    }

    private (int, int, byte[]) ReadAlpha()
    {
        using SKBitmap bitmap = Decode(SKAlphaType.Unpremul, int.MaxValue, out _);
        ReadOnlySpan<Pixel> pixels = MemoryMarshal.Cast<byte, Pixel>(bitmap.GetPixelSpan());
        byte[] alpha = GC.AllocateUninitializedArray<byte>(pixels.Length);
        for (int i = 0; i < pixels.Length; i++)
            alpha[i] = pixels[i].A;
        return (bitmap.Width, bitmap.Height, alpha);
    }

    private BundleException Damaged() => new($"The picture {Name} is damaged.");
}
