/*
 * Checks that a picture scaled down while it is decoded looks like one decoded whole and scaled
 * afterwards, and covers the cases where no scaling happens or the file is cut short. Stripes
 * makes the pixels, and PngOf takes them through PNG, PictureData and an in-memory bundle, so that
 * Decode runs on a loaded picture. ScaledWhole builds the reference image with Skia alone.
 */
using SkiaSharp;

namespace Tarnhold.Tests;

public sealed class PictureScalingTests : EngineTest
{
    /// <summary>
    /// Neither side divides by eight (230 leaves 6, 517 leaves 5), so at seven eighths both have to
    /// be rounded.
    /// </summary>
    private const int Width = 230;
    private const int Height = 517;

    /// <summary>
    /// Hard stripes across every row and column, in colours and alphas that differ from each neighbour: a strip that
    /// missed or repeated a row, or a seam where two strips meet, shows against the whole picture scaled at once.
    /// </summary>
    private static readonly Lazy<SKBitmap> s_stripes = new(() => Stripes(isOpaque: false));

    private static SKBitmap Stripes(bool isOpaque)
    {
        var bitmap = new SKBitmap(new SKImageInfo(
            Width, Height, SKColorType.Rgba8888, isOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul));
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                // Clear on every third diagonal, elsewhere from 128 to 255: (0, 0) gets 0 and (1,
                // 0) gets 128 + 7 = 135. The colour casts wrap, so x = 9 gives a red of 279 - 256
                // = 23.
                byte alpha = (byte)(isOpaque ? 255 : (x + y) % 3 == 0 ? 0 : 128 + (x * 7 + y * 13) % 128);
                bitmap.SetPixel(x, y, new SKColor((byte)(x * 31), (byte)(y * 17), (byte)((x ^ y) * 5), alpha));
            }
        }

        return bitmap;
    }

    [Theory]
    [InlineData(201, 7, false)]
    [InlineData(115, 4, false)]
    [InlineData(30, 4, false)]
    [InlineData(201, 7, true)]
    public void A_picture_scaled_as_it_is_read_matches_the_whole_picture_scaled(int wanted, int eighths, bool isOpaque)
    {
        using SKBitmap stripes = Stripes(isOpaque);
        Picture picture = PngOf(stripes, isOpaque);

        using SKBitmap scaled = picture.Decode(SKAlphaType.Premul, wanted, out bool isReduced);

        // Sizes round up: 230 * 7 / 8 = 201.25 gives 202, which covers the 201 wanted, where six
        // eighths would give only 173. Wanting 30 still expects four eighths, 115 by 259, just as
        // wanting 115 does.
        var size = new SKSizeI((int)Math.Ceiling(Width * eighths / 8.0), (int)Math.Ceiling(Height * eighths / 8.0));
        Assert.True(isReduced);
        // The comparison below relies on this too, since Zip stops at the end of the shorter
        // array.
        Assert.Equal(size, new SKSizeI(scaled.Width, scaled.Height));
        using SKBitmap full = picture.Decode(SKAlphaType.Premul, int.MaxValue, out _);
        using SKBitmap expected = ScaledWhole(full, size);
        // Premultiplied, as they are painted: a pixel that is nearly clear would magnify the rounding.
        (byte[] got, byte[] whole) = (scaled.GetPixelSpan().ToArray(), expected.GetPixelSpan().ToArray());
        int worst = got.Zip(whole, (a, b) => Math.Abs(a - b)).Max();

        Assert.InRange(worst, 0, 2);
    }

    [Fact]
    public void A_picture_whose_alpha_stays_unpremultiplied_or_that_is_wanted_whole_comes_at_its_own_size()
    {
        // The lazy bitmap is shared between tests, so it is neither disposed nor changed here.
        Picture picture = PngOf(s_stripes.Value, isOpaque: false);

        using SKBitmap unpremultiplied = picture.Decode(SKAlphaType.Unpremul, 100, out bool isReduced);
        using SKBitmap whole = picture.Decode(SKAlphaType.Premul, Width, out bool isWholeReduced);

        Assert.False(isReduced || isWholeReduced);
        Assert.Equal((Width, Width), (unpremultiplied.Width, whole.Width));
    }

    [Fact]
    public void A_damaged_file_that_is_scaled_fails_as_damaged()
    {
        using SKData png = s_stripes.Value.Encode(SKEncodedImageFormat.Png, 100);
        // Sixty per cent of the bytes still load from the bundle, so the damage shows only once
        // Decode reads the pixels.
        byte[] cut = png.ToArray()[..(int)(png.Size * 0.6)];
        var data = new PictureData(new Vector2(Width, Height), default, false, cut);
        var bundle = new BundleWriter();
        bundle.Add("p", AssetKind.Picture, data.ToBytes());
        Picture picture = Bundle.Open("test", bundle.ToBytes()).Load<Picture>("p")!;

        var damage = Assert.Throws<BundleException>(() => picture.Decode(SKAlphaType.Premul, 100, out _));

        Assert.Equal("The picture p is damaged.", damage.Message);
    }

    private static SKBitmap ScaledWhole(SKBitmap source, SKSizeI size)
    {
        // Keeping the source's colour and alpha type lets the two pixel spans be compared byte by
        // byte.
        var target = new SKBitmap(source.Info.WithSize(size));
        using var canvas = new SKCanvas(target);
        using SKImage image = SKImage.FromBitmap(source);
        // Src replaces the target's pixels, clear ones included, instead of blending with what the
        // new bitmap holds.
        using var paint = new SKPaint { BlendMode = SKBlendMode.Src };
        var mitchell = new SKSamplingOptions(SKCubicResampler.Mitchell);
        canvas.DrawImage(image, SKRect.Create(size.Width, size.Height), mitchell, paint);
        return target;
    }

    private static Picture PngOf(SKBitmap bitmap, bool isOpaque)
    {
        using SKData png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        var data = new PictureData(new Vector2(Width, Height), default, isOpaque, png.ToArray());
        var bundle = new BundleWriter();
        bundle.Add("p", AssetKind.Picture, data.ToBytes());
        return Bundle.Open("test", bundle.ToBytes()).Load<Picture>("p")!;
    }
}
