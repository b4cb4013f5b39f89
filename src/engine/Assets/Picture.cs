using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tarnhold.Engine;

/// <summary>A picture of a bundle. It holds no pixels: the painter decodes them while they are in use.</summary>
public sealed class Picture
{
    /// <summary>
    /// Scaled as it is read, a picture keeps at least this share of its size: a smaller one would need a wider filter
    /// than that scaling has, and the GPU's filter for pictures shown small takes over from here.
    /// </summary>
    private const float LeastScaledShare = 0.5f;

    private readonly int _length;
    private readonly SpanAction _read;

    /// <summary>The alpha alone, top row first: a quarter of the pixels, kept for as long as the picture.</summary>
    private (int Width, int Height, byte[] Alpha)? _hitAlpha;

    /// <param name="name">What the bundle calls it.</param>
    /// <param name="header">The asset's first bytes, which describe the picture.</param>
    /// <param name="length">The asset's length in bytes, its file included.</param>
    /// <param name="read">Reads the whole asset, checked, into a span of that length.</param>
    internal Picture(string name, byte[] header, int length, SpanAction read)
    {
        Name = name;
        (Size, Border, IsOpaque, _) = PictureData.FromBytes(header);
        (_length, _read) = (length, read);
    }

    internal delegate void SpanAction(Span<byte> into);

    public string Name { get; }

    /// <summary>The native size, in canvas units.</summary>
    public Vector2 Size { get; }

    /// <summary>The nine-slice borders in canvas units: left, top, right, bottom.</summary>
    public Vector4 Border { get; }

    public bool IsOpaque { get; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Decodes a copy of the pixels that can be read and changed.</summary>
    public unsafe Texture ToTexture()
    {
        using SKData asset = ReadAsset();
        using SKData data = FileOf(asset);
        using SKCodec codec = SKCodec.Create(data) ?? throw Damaged();
        SKImageInfo info = InfoOf(codec, SKAlphaType.Unpremul);
        var texture = new Texture(info.Width, info.Height);
        fixed (Pixel* pixels = texture.Pixels)
        {
            if (codec.GetPixels(info, (nint)pixels) != SKCodecResult.Success)
                throw Damaged();
        }

        return texture;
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
    /// The fewest pixels across that will do. The picture is decoded to the smallest eighth of its size that has at
    /// least that many: a JPEG decodes so at no extra cost, and any other file is scaled down as it is read, to half
    /// its size at most, unless its alpha is to stay unpremultiplied. Otherwise it comes at its own size.
    /// </param>
    /// <param name="isReduced">Whether the bitmap is smaller than the file.</param>
    internal SKBitmap Decode(SKAlphaType alphaType, int width, out bool isReduced)
    {
        using SKData asset = ReadAsset();
        using SKData data = FileOf(asset);
        using SKCodec codec = SKCodec.Create(data) ?? throw Damaged();
        SKImageInfo file = InfoOf(codec, alphaType);
        (SKSizeI size, PngRows? scaled) = Eighths(file.Width, width) is var eighths and < 1
            ? Reduced(codec, file, width, eighths, data)
            : (file.Size, null);
        using PngRows? rows = scaled;

        isReduced = size != file.Size;
        var bitmap = new SKBitmap(file.WithSize(size));
        bool isDecoded = rows is not null
            ? StripScaler.TryDecode(rows, file, bitmap)
            : codec.GetPixels(bitmap.Info, bitmap.GetPixels()) == SKCodecResult.Success;
        if (isDecoded)
            return bitmap;

        bitmap.Dispose();
        throw Damaged();
    }

    /// <summary>The size to decode at, if the codec reaches it or the file can be scaled as it is read.</summary>
    /// <returns>The size, and the file's rows if they are to be scaled as they are read.</returns>
    private static (SKSizeI, PngRows?) Reduced(SKCodec codec, SKImageInfo file, int width, float eighths, SKData bytes)
    {
        SKSizeI native = codec.GetScaledDimensions(eighths);
        if (native.Width < file.Width && native.Width >= width && native.Height <= file.Height)
            return (native, null);
        if (file.AlphaType == SKAlphaType.Unpremul || PngRows.TryOpen(bytes) is not { } rows)
            return (file.Size, null);
        if (rows.Width == file.Width && rows.Height == file.Height)
            return (Part(file.Size, Math.Max(eighths, LeastScaledShare)), rows);

        rows.Dispose();
        return (file.Size, null);
    }

    /// <summary>The fewest eighths of the full width that have at least the pixels wanted, up to all eight.</summary>
    private static float Eighths(int fullWidth, int width) =>
        width >= fullWidth ? 1 : MathF.Ceiling(8f * Math.Max(1, width) / fullWidth) / 8;

    /// <summary>The pixels of the whole file, as the painter takes them.</summary>
    private static SKImageInfo InfoOf(SKCodec codec, SKAlphaType alphaType)
    {
        SKImageInfo file = codec.Info.WithColorType(SKColorType.Rgba8888).WithColorSpace(null);
        return file.IsOpaque ? file : file.WithAlphaType(alphaType);
    }

    private static SKData FileOf(SKData asset) =>
        asset.Subset(PictureData.HeaderLength, (ulong)(asset.Size - PictureData.HeaderLength));

    /// <summary>Reads the asset into memory of Skia's own, which the collector never has to sweep up.</summary>
    private unsafe SKData ReadAsset()
    {
        SKData asset = SKData.Create(_length);
        try
        {
            _read(new Span<byte>((void*)asset.Data, _length));
            return asset;
        }
        catch
        {
            asset.Dispose();
            throw;
        }
    }

    private static SKSizeI Part(SKSizeI size, float share) => new(
        Math.Max(1, (int)MathF.Ceiling(size.Width * share)), Math.Max(1, (int)MathF.Ceiling(size.Height * share)));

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
