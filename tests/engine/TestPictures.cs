using SkiaSharp;

namespace Tarnhold.Tests;

internal static class TestPictures
{
    /// <summary>
    /// Ten million pixels of JPEG. With borders, as a nine-slice picture has, it is decoded whole however small it is
    /// shown.
    /// </summary>
    public static Picture LargeOrange()
    {
        using var source = new SKBitmap(4096, 2304, isOpaque: true);
        source.Erase(new SKColor(255, 128, 0));
        using SKData jpeg = source.Encode(SKEncodedImageFormat.Jpeg, 100);
        return ScreenSized(jpeg, new Vector4(1), isOpaque: true);
    }

    /// <summary>A picture of a bundle of its own, the size of the screen.</summary>
    public static Picture ScreenSized(SKData encoded, Vector4 border, bool isOpaque)
    {
        var data = new PictureData(App.ScreenSize, border, isOpaque, encoded.ToArray());
        var bundle = new BundleWriter();
        bundle.Add("p", AssetKind.Picture, data.ToBytes());
        return Bundle.Open("test", bundle.ToBytes()).Load<Picture>("p")!;
    }
}
