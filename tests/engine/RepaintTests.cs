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

    private static bool Differ(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) > 9;
}
