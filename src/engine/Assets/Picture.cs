using SkiaSharp;

namespace Tarnhold.Engine;

/// <summary>A picture of a bundle. It holds no pixels: the painter decodes them while they are in use.</summary>
public sealed class Picture
{
    private readonly Func<byte[]> _read;
    private Texture? _hitPixels;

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
        using SKBitmap bitmap = Decode(SKAlphaType.Unpremul, info => new SKBitmap(info));
        return new Texture(bitmap.Width, bitmap.Height, bitmap.GetPixelSpan());
    }

    /// <summary>The alpha, from 0 to 1, at shares of the width and height measured from the bottom left.</summary>
    public float AlphaAt(Vector2 share)
    {
        Texture pixels = _hitPixels ??= ToTexture();
        int x = Math.Clamp((int)(share.X * pixels.Width), 0, pixels.Width - 1);
        int y = Math.Clamp((int)(share.Y * pixels.Height), 0, pixels.Height - 1);
        return pixels[x, y].A / 255f;
    }

    public override string ToString() => Name;

    internal void Destroy() => IsDestroyed = true;

    /// <summary>Any thread may decode.</summary>
    internal SKBitmap Decode(SKAlphaType alphaType, Func<SKImageInfo, SKBitmap> allocate)
    {
        using SKData data = SKData.CreateCopy(_read().AsSpan(PictureData.HeaderLength));
        using SKCodec codec = SKCodec.Create(data) ?? throw Damaged();
        SKImageInfo info = codec.Info.WithColorType(SKColorType.Rgba8888).WithColorSpace(null);
        SKBitmap bitmap = allocate(info.IsOpaque ? info : info.WithAlphaType(alphaType));
        return codec.GetPixels(bitmap.Info, bitmap.GetPixels()) == SKCodecResult.Success ? bitmap : throw Damaged();
    }

    private BundleException Damaged() => new($"The picture {Name} is damaged.");
}
