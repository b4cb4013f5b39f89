/*
 * Compares what a long-lived Painter shows, after skipping or copying what it can, with what a new
 * Painter draws from nothing, and checks when hidden pictures are decoded, kept or dropped. Each
 * test starts a HeadlessHost, builds a small scene or plays part of the game, and calls Capture
 * before it paints or reads the painter's state, because Capture is what takes in the scene's
 * changes. StartEmpty and AddRectangle build the scenes, while Differ and CountDifferences allow
 * for rounding.
 */
using SkiaSharp;

namespace Tarnhold.Tests;

/// <summary>The painter skips what is unchanged, hidden or empty. None of that may show.</summary>
public sealed class RepaintTests
{
    private static readonly SKImageInfo s_window = new(531, 300);
    private static readonly Rect s_screen = new(Vector2.Zero, App.ScreenSize);

    /// <summary>
    /// Plays the first three steps of the playthrough with two pictures side by side: one mended at
    /// each step with changes only, the other painted afresh whenever the player settles. Something
    /// the mender failed to repaint stays on its canvas and shows up as a difference.
    /// </summary>
    [Fact]
    public void MendingEveryFrameGivesWhatPaintingAfreshDoes()
    {
        using var host = new HeadlessHost();
        var player = new Player(host.Start());
        var playthrough = new Playthrough(player);
        playthrough.Steps = [.. playthrough.Steps.Take(3)];
        using Painter mender = new(host.Run) { TargetWidth = s_window.Width };
        using SKBitmap mended = new(s_window), whole = new(s_window);
        using SKCanvas mendedCanvas = new(mended), wholeCanvas = new(whole);
        // Cleared only once, since from here on the bitmap must carry its content from step to
        // step.
        mendedCanvas.Clear(SKColors.Black);

        int compared = 0;
        // Both handlers are attached before Play, so the mended picture takes in the steps from
        // the first one on.
        player.Stepped += () =>
        {
            mender.Capture();
            if (mender.HasChanges)
                mender.Paint(mendedCanvas, s_window.Rect, changesOnly: true);
        };
        player.Settled += () =>
        {
            // Whatever the painter wrongly takes for hidden stays this colour.
            // A new painter has no picture of the still room to copy, and so paints every item.
            wholeCanvas.Clear(SKColors.Magenta);
            using Painter fresh = new(host.Run) { TargetWidth = s_window.Width };
            fresh.Capture();
            fresh.Paint(wholeCanvas, s_window.Rect);
            // Blending the dimmed room in a picture of its own rounds some channels the other way.
            Assert.Equal(0, CountDifferences(mended, whole));
            compared++;
        };
        playthrough.Play();

        // Guards against passing for want of comparisons, as the one in the handler runs only when
        // the player settles. The next check makes sure that copying a still room was among the
        // things compared.
        Assert.True(compared > 10);
        Assert.True(mender.StillCopies > 0);
    }

    /// <summary>
    /// StillCopies is a running total, so each expected number is the one before it, plus one if
    /// this paint could copy a still picture. The pixels are compared every time as well, so a copy
    /// that was taken wrongly fails even when the count is right.
    /// </summary>
    [Fact]
    public void AStillRoomUnderAVeilIsCopiedOnlyWhileNothingInItChanges()
    {
        using var host = new HeadlessHost();
        Canvas screen = StartEmpty(host);
        Node rooms = new SceneObject("rooms", screen.Node).Node;
        AddRectangle(rooms, s_screen, Color.Grey);
        Image lamp = AddRectangle(rooms, new Rect(100, 100, 300, 200), Color.Yellow);
        Image veil = AddRectangle(screen.Node, s_screen, Color.Black.WithAlpha(0.6f));
        // A sibling of the room and the veil, added after both: moving it leaves their content
        // alone.
        Image pop = AddRectangle(screen.Node, new Rect(500, 300, 400, 300), Color.Blue);
        (rooms.CachesDrawing, veil.Node.CachesDrawing) = (true, true);

        using Painter painter = new(host.Run) { TargetWidth = s_window.Width };
        using SKBitmap painted = new(s_window);
        using SKCanvas canvas = new(painted);
        // Steps one frame, or seven to let the scene hold still, but paints only once at the end,
        // so a call adds at most one copy to the count.
        void PaintAndCompare(int copies, bool settles = false)
        {
            for (int frame = 0; frame < (settles ? 7 : 1); frame++)
            {
                host.Run.Step(HeadlessHost.FrameSeconds);
                painter.Capture();
            }

            painter.Paint(canvas, s_window.Rect);
            using Painter fresh = new(host.Run) { TargetWidth = s_window.Width };
            using SKBitmap whole = new(s_window);
            using SKCanvas wholeCanvas = new(whole);
            // The new painter has no still picture to draw on, so its result is the reference.
            fresh.Capture();
            fresh.Paint(wholeCanvas, s_window.Rect);
            Assert.Equal(0, CountDifferences(painted, whole));
            Assert.Equal(copies, painter.StillCopies);
        }

        // Nothing has held still yet after a single frame, so nothing is copied.
        PaintAndCompare(copies: 0);
        PaintAndCompare(copies: 1, settles: true);
        // Only the pop moves, in front of the room, so the still picture remains good and the
        // count goes from 1 to 2.
        pop.Node.AnchoredPosition += new Vector2(40, 0);
        PaintAndCompare(copies: 2);
        // The lamp is inside the room, so the still picture is out of date: the count stays at 2
        // until seven quiet frames bring it to 3.
        lamp.Color = Color.Red;
        PaintAndCompare(copies: 2);
        PaintAndCompare(copies: 3, settles: true);

        // The room alone has held still, and is copied until the veil has too.
        veil.Color = Color.Black.WithAlpha(0.3f);
        PaintAndCompare(copies: 4);
        PaintAndCompare(copies: 5, settles: true);

        // A window of another size gets a picture of its own.
        var larger = new SKImageInfo(s_window.Width * 2, s_window.Height * 2);
        using SKBitmap resized = new(larger), fresh = new(larger);
        using (SKCanvas resizedCanvas = new(resized))
        {
            // The same painter, still with a TargetWidth of 531, now draws on a canvas 1062 wide,
            // and must match a painter set up for that width.
            painter.Capture();
            painter.Paint(resizedCanvas, larger.Rect);
        }

        using (Painter other = new(host.Run) { TargetWidth = larger.Width })
        using (SKCanvas freshCanvas = new(fresh))
        {
            other.Capture();
            other.Paint(freshCanvas, larger.Rect);
        }

        // The sixth copy is the one made for the larger canvas.
        Assert.Equal((0, 6), (CountDifferences(resized, fresh), painter.StillCopies));
    }

    /// <summary>
    /// A ring on a clear ground has to come through encoding, loading and painting with its soft
    /// edges intact. The screenshot is taken at the source's own width, so pixels can be compared
    /// one to one.
    /// </summary>
    [Fact]
    public void AHollowPictureIsPaintedJustAsItWasDrawn()
    {
        using var host = new HeadlessHost();
        Canvas screen = StartEmpty(host);
        using var source = new SKBitmap((int)App.ScreenSize.X, (int)App.ScreenSize.Y);
        using var canvas = new SKCanvas(source);
        using var ring = new SKPaint { Color = SKColors.Gold, IsStroke = true, StrokeWidth = 9, IsAntialias = true };
        canvas.Clear();
        // The oval starts at -3, so the ring is cut by the left edge of the picture.
        canvas.DrawOval(SKRect.Create(-3, 20, 1500, 880), ring);

        using SKData png = source.Encode(SKEncodedImageFormat.Png, 100);
        screen.SceneObject.Add<Image>().Picture = TestPictures.ScreenSized(png, border: default, isOpaque: false);
        host.ScreenshotWidth = source.Width;
        using SKBitmap painted = SKBitmap.Decode(host.Screenshot());

        // Puts black behind the ring, as the screen shows it. This has to wait until the PNG is
        // encoded, or the picture under test would no longer be hollow.
        canvas.DrawColor(SKColors.Black, SKBlendMode.DstOver);
        Assert.Equal(0, source.Pixels.Zip(painted.Pixels).Count(pair => Differ(pair.First, pair.Second)));
    }

    /// <summary>
    /// A plain black rectangle over the room counts as a blackout, and the room's picture is
    /// decoded beneath it. A picture in the same place does not count, though its pixels are black
    /// and it is marked opaque.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void OnlyWhatABlackoutHidesIsDecodedBeforeItShows(bool coverIsPicture, bool isDecoded)
    {
        using var host = new HeadlessHost();
        Canvas screen = StartEmpty(host);
        Image room = AddRectangle(screen.Node, s_screen, Color.White);
        Image cover = AddRectangle(screen.Node, s_screen, coverIsPicture ? Color.White : Color.Black);
        using var black = new SKBitmap(16, 9, isOpaque: true);
        black.Erase(SKColors.Black);
        using SKData jpeg = black.Encode(SKEncodedImageFormat.Jpeg, 90);
        cover.Picture = coverIsPicture ? TestPictures.ScreenSized(jpeg, default, isOpaque: true) : null;
        room.Picture = TestPictures.LargeOrange();
        using Painter painter = new(host.Run) { TargetWidth = s_window.Width };

        painter.Capture();
        Assert.Equal(isDecoded, painter.IsDecodingCovered);
    }

    /// <summary>
    /// One painter follows a single scene through four states, each set by changing colours and
    /// read after a new Capture. A mark with an alpha of 0 does not spoil the blackout, a visible
    /// one does, and so does black at 0.98, through which the white behind would show.
    /// </summary>
    [Fact]
    public void AFrameIsBlackedOutOnlyWhileItShowsOnePlainColour()
    {
        using var host = new HeadlessHost();
        Canvas screen = StartEmpty(host);
        AddRectangle(screen.Node, s_screen, Color.White);
        Image blackout = AddRectangle(screen.Node, s_screen, Color.Black);
        var middle = new Rect(s_screen.Center, s_screen.Center + new Vector2(20));
        Image mark = AddRectangle(screen.Node, middle, Color.White.WithAlpha(0));
        using Painter painter = new(host.Run) { TargetWidth = s_window.Width };
        bool IsBlackedOut()
        {
            painter.Capture();
            return painter.IsBlackedOut;
        }

        Assert.True(IsBlackedOut());
        mark.Color = Color.White;
        Assert.False(IsBlackedOut());
        mark.Color = Color.White.WithAlpha(0);
        blackout.Color = Color.Black.WithAlpha(0.98f);
        Assert.False(IsBlackedOut());
        blackout.Color = Color.Black;
        Assert.True(IsBlackedOut());
    }

    /// <summary>
    /// Two large pictures take turns at being visible. Once the second is ready, going back to the
    /// first must find it not ready, which shows that its decoded pixels were let go while it was
    /// hidden.
    /// </summary>
    [Fact]
    public void ALargePictureThatIsHiddenIsNotKeptOnAGuess()
    {
        using var host = new HeadlessHost();
        Canvas screen = StartEmpty(host);
        Image first = AddRectangle(screen.Node, s_screen, Color.White);
        Image second = AddRectangle(screen.Node, s_screen, Color.White.WithAlpha(0));
        (first.Picture, second.Picture) = (TestPictures.LargeOrange(), TestPictures.LargeOrange());
        using Painter painter = new(host.Run) { TargetWidth = s_window.Width };
        // Polls Capture until the decoding is done, and fails after twenty seconds.
        void ShowUntilReady(Image shown, Image hidden)
        {
            (shown.Color, hidden.Color) = (Color.White, Color.White.WithAlpha(0));
            Assert.True(SpinWait.SpinUntil(
                () =>
                {
                    painter.Capture();
                    return painter.IsReady;
                },
                TimeSpan.FromSeconds(20)));
        }

        ShowUntilReady(first, second);
        ShowUntilReady(second, first);
        (first.Color, second.Color) = (Color.White, Color.White.WithAlpha(0));
        // One capture, without the wait that ShowUntilReady has: a picture that had been kept
        // would be ready at once.
        painter.Capture();
        Assert.False(painter.IsReady);
    }

    [Fact]
    public void WhatABlackoutHidesIsDecodedWhileTheBlackIsUp()
    {
        using var host = new HeadlessHost();
        Canvas screen = StartEmpty(host);
        Image room = AddRectangle(screen.Node, s_screen, Color.White);
        Image blackout = AddRectangle(screen.Node, s_screen, Color.Black);
        using Painter painter = new(host.Run) { TargetWidth = s_window.Width };
        using SKBitmap painted = new(s_window);
        using SKCanvas canvas = new(painted);

        // A tenth of a second's decoding is given a second of frames while the black is up, counted from when the
        // pool, which other tests share, has taken it on.
        room.Picture = TestPictures.LargeOrange();
        painter.Capture();
        Assert.True(painter.IsDecodingCovered);
        int framesSinceTaken = 0;
        SpinWait.SpinUntil(
            () =>
            {
                painter.Capture();
                // Must hold in each frame: decoding under the black may not hold up the frame that
                // shows it.
                Assert.True(painter.IsReady);
                painter.Paint(canvas, s_window.Rect);
                Thread.Sleep(50);
                // Counting starts when the pool's queue is first seen empty and then goes on
                // whatever other tests queue. Twenty frames of 50 ms make up the second.
                bool isTaken = framesSinceTaken > 0 || ThreadPool.PendingWorkItemCount == 0;
                framesSinceTaken += isTaken ? 1 : 0;
                return framesSinceTaken >= 20;
            },
            TimeSpan.FromSeconds(20));

        Assert.Equal(0, painted.Pixels.Count(pixel => pixel != SKColors.Black));
        Assert.False(painter.IsDecodingCovered);
        blackout.Color = Color.Black.WithAlpha(0.5f);
        // A single capture with the veil half clear: the room can only be ready now if it was
        // decoded under the black.
        painter.Capture();
        Assert.True(painter.IsReady);
        painter.Paint(canvas, s_window.Rect);
        // Half of the orange (255, 128, 0) over black is about (128, 64, 0).
        Assert.False(Differ(new SKColor(128, 64, 0), painted.GetPixel(s_window.Width / 2, s_window.Height / 2)));
    }

    /// <summary>
    /// Adds up the distances in red, green and blue and leaves alpha out. Distances of 4, 3 and 2
    /// make 9 and still pass, which leaves room for JPEG loss; one more counts as different.
    /// </summary>
    private static bool Differ(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) > 9;

    /// <summary>Counts the pixels that differ by more than rounding, which may go either way in a channel.</summary>
    private static int CountDifferences(SKBitmap a, SKBitmap b) => a.Pixels.Zip(b.Pixels).Count(pair =>
        Math.Max(Math.Abs(pair.First.Red - pair.Second.Red), Math.Max(
            Math.Abs(pair.First.Green - pair.Second.Green), Math.Abs(pair.First.Blue - pair.Second.Blue))) > 1);

    /// <summary>Starts a run with no game in it, and gives it a canvas to put things on.</summary>
    private static Canvas StartEmpty(HeadlessHost host)
    {
        host.Assemblies.Clear();
        host.Start(null);
        return new SceneObject("screen").Add<Canvas>();
    }

    /// <summary>
    /// Takes the rectangle in screen coordinates from a corner and turns it into an offset from the
    /// middle, so s_screen ends up at (0, 0). Rectangles added later to the same parent lie in
    /// front of earlier ones, which the blackout tests depend on.
    /// </summary>
    private static Image AddRectangle(Node parent, Rect rect, Color color)
    {
        Image image = new SceneObject("rectangle", parent).Add<Image>();
        image.Node.Size = rect.Size;
        (image.Node.AnchoredPosition, image.Color) = (rect.Center - App.ScreenSize / 2, color);
        return image;
    }
}
