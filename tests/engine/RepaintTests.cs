using SkiaSharp;

namespace Tarnhold.Tests;

/// <summary>The painter skips what is unchanged, hidden or empty. None of that may show.</summary>
public sealed class RepaintTests
{
    private static readonly SKImageInfo s_window = new(531, 300);

    [Fact]
    public void MendingEveryFrameGivesWhatPaintingAfreshDoes()
    {
        using var host = new HeadlessHost();
        var player = new Player(host.Start());
        var playthrough = new Playthrough(player);
        playthrough.Steps = [.. playthrough.Steps.Take(3)];
        using Painter mender = new(host.Run) { TargetWidth = s_window.Width },
            fresh = new(host.Run) { TargetWidth = s_window.Width };
        using SKBitmap mended = new(s_window), whole = new(s_window);
        using SKCanvas mendedCanvas = new(mended), wholeCanvas = new(whole);
        mendedCanvas.Clear(SKColors.Black);

        int compared = 0;
        player.Stepped += () =>
        {
            mender.Capture();
            if (mender.HasChanges)
                mender.Paint(mendedCanvas, s_window.Rect, changesOnly: true);
        };
        player.Settled += () =>
        {
            // Whatever the painter wrongly takes for hidden stays this colour.
            wholeCanvas.Clear(SKColors.Magenta);
            fresh.Capture();
            fresh.Paint(wholeCanvas, s_window.Rect);
            Assert.Equal(0, mended.Pixels.Zip(whole.Pixels).Count(pair => Differ(pair.First, pair.Second)));
            compared++;
        };
        playthrough.Play();

        Assert.True(compared > 10);
    }

    [Fact]
    public void AHollowPictureIsPaintedJustAsItWasDrawn()
    {
        using var host = new HeadlessHost();
        host.Assemblies.Clear();
        host.Start(null);
        using var source = new SKBitmap((int)App.ScreenSize.X, (int)App.ScreenSize.Y);
        using var canvas = new SKCanvas(source);
        using var ring = new SKPaint { Color = SKColors.Gold, IsStroke = true, StrokeWidth = 9, IsAntialias = true };
        canvas.Clear();
        canvas.DrawOval(SKRect.Create(-3, 20, 1500, 880), ring);

        using SKData png = source.Encode(SKEncodedImageFormat.Png, 100);
        var bundle = new BundleWriter();
        bundle.Add("ring", AssetKind.Picture, new PictureData(App.ScreenSize, default, false, png.ToArray()).ToBytes());
        Canvas screen = new SceneObject("screen").Add<Canvas>();
        screen.SceneObject.Add<Image>().Picture = Bundle.Open("test", bundle.ToBytes()).Load<Picture>("ring");
        host.ScreenshotWidth = source.Width;
        using SKBitmap painted = SKBitmap.Decode(host.Screenshot());

        canvas.DrawColor(SKColors.Black, SKBlendMode.DstOver);
        Assert.Equal(0, source.Pixels.Zip(painted.Pixels).Count(pair => Differ(pair.First, pair.Second)));
    }

    [Fact]
    public void AScreenUnderVeilsIsPaintedJustAsTheVeilsWouldDrawIt()
    {
        using var host = new HeadlessHost();
        host.Assemblies.Clear();
        host.Start(null);
        var size = new SKSizeI((int)App.ScreenSize.X, (int)App.ScreenSize.Y);
        using var stripes = new SKBitmap(size.Width, size.Height);
        using (var canvas = new SKCanvas(stripes))
        {
            canvas.Clear(SKColors.Orange);
            using var teal = new SKPaint { Color = SKColors.Teal };
            for (int x = 0; x < size.Width; x += 90)
                canvas.DrawRect(x, 0, 45, size.Height, teal);
        }

        using var rings = new SKBitmap(size.Width, size.Height);
        using (var canvas = new SKCanvas(rings))
        {
            canvas.Clear();
            using var ring = new SKPaint { Color = SKColors.White.WithAlpha(160), IsStroke = true, StrokeWidth = 30 };
            canvas.DrawCircle(size.Width / 2f, size.Height / 2f, 300, ring);
        }

        var bundle = new BundleWriter();
        (string, SKBitmap, bool)[] files = [("stripes", stripes, true), ("rings", rings, false)];
        foreach ((string name, SKBitmap bitmap, bool opaque) in files)
        {
            using SKData png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            var data = new PictureData(App.ScreenSize, default, opaque, png.ToArray());
            bundle.Add(name, AssetKind.Picture, data.ToBytes());
        }

        Bundle pictures = Bundle.Open("test", bundle.ToBytes());
        Canvas screen = new SceneObject("screen").Add<Canvas>();
        screen.SceneObject.Add<Image>().Picture = pictures.Load<Picture>("stripes");
        (string, Picture?, Color)[] layers =
        [
            ("dark veil", null, new Color(0, 0, 0, 0.5f)),
            ("rings", pictures.Load<Picture>("rings"), new Color(1, 1, 1, 0.7f)),
            ("blue veil", null, new Color(0, 0, 1, 0.3f)),
        ];
        foreach ((string name, Picture? picture, Color color) in layers)
        {
            Image layer = new SceneObject(name, screen.Node).Add<Image>();
            (layer.Picture, layer.Color, layer.Node.Size) = (picture, color, screen.Node.Size);
        }

        host.ScreenshotWidth = size.Width;
        using SKBitmap painted = SKBitmap.Decode(host.Screenshot());

        using var expected = stripes.Copy();
        using (var canvas = new SKCanvas(expected))
        {
            using var dark = new SKPaint { Color = SKColors.Black.WithAlpha(128) };
            using var faded = new SKPaint { Color = SKColors.White.WithAlpha(179) };
            using var blue = new SKPaint { Color = SKColors.Blue.WithAlpha(77) };
            canvas.DrawPaint(dark);
            using var ringImage = SKImage.FromBitmap(rings);
            canvas.DrawImage(ringImage, 0, 0, default(SKSamplingOptions), faded);
            canvas.DrawPaint(blue);
        }

        Assert.Equal(0, expected.Pixels.Zip(painted.Pixels).Count(pair => Differ(pair.First, pair.Second)));
    }

    private static bool Differ(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) > 9;
}
