/*
 * Tests small reusable effects on a bench fixture instead of in a real room: flipbooks, a
 * repeating button, an irregular hit area, looping sparks and smoke, heat shimmer and clipped
 * particles. Tests find a node on the bench, let a set number of frames or seconds pass, and
 * compare what is shown with what that time should give. Flipbooks are written as a string of
 * picture indices, which Watch collects by sampling at a steady step. Expected values therefore
 * depend on both the effect's speed and the sampling step.
 */
namespace Tarnhold.Tests;

public sealed class EffectTests : IDisposable
{
    private readonly LockBench _bench = new("Effects");

    private Player Player => _bench.Player;

    public void Dispose() => _bench.Dispose();

    /// <summary>
    /// A pass shows the three pictures once. PingPong turns round on every second pass, so two
    /// passes give 012 and then 210, with the end picture shown twice. Zero passes show nothing,
    /// and -1 runs on until Watch stops at eight pictures.
    /// </summary>
    [Theory]
    [InlineData(PlayFrameType.Forward, 2, "012012")]
    [InlineData(PlayFrameType.PingPong, 1, "012")]
    [InlineData(PlayFrameType.PingPong, 2, "012210")]
    [InlineData(PlayFrameType.Forward, 0, "")]
    [InlineData(PlayFrameType.Forward, -1, "01201201")]
    public void ATimedFlipbookPlaysItsPassesAndEnds(PlayFrameType type, int passes, string frames)
    {
        var reel = Player.Find("reel").SceneObject.Get<PlayFrameBySprites>();
        (reel.m_PlayType, reel.m_RepeatTime) = (type, passes);

        reel.Play();

        Assert.Equal(frames, Watch(reel.Get<Image>(), reel.m_SpriteList, period: 6, () => reel.IsLive));
    }

    /// <summary>
    /// Running backwards starts at picture 0 and wraps to the last one, giving 0210. An end is
    /// reported once after the final loop, not once per loop, and never for the endless case within
    /// the time watched.
    /// </summary>
    [Theory]
    [InlineData(1, false, "012", 1)]
    [InlineData(2, false, "012012", 1)]
    [InlineData(2, true, "0210", 1)]
    [InlineData(-1, false, "01201201", 0)]
    public void AFixedRateFlipbookLoopsAndReportsItsEnd(int loops, bool backwards, string frames, int ends)
    {
        var book = Player.Find<UIImageAnimation>();
        (book.LoopTime, book.FPS) = (loops, 5.5f);
        int signals = 0, callbacks = 0;
        // The two ways of learning about the end are counted apart, because both must fire and
        // neither may fire twice.
        book.m_EventTrigger.Add(() => signals++);
        book.setEndCallBack(() => callbacks++);

        book.Play();
        if (backwards)
            book.PlayReverse();

        Assert.Equal(frames, Watch(book.ImageSource, book.SpriteFrames, period: 6, () => book.IsPlaying));
        Assert.Equal((ends, ends), (signals, callbacks));
    }

    /// <summary>
    /// No press comes within 0.9 seconds, so the 14 or 15 presses of the second row all fall in the
    /// last 0.6 seconds of the hold. With invokeOnce the same hold gives a single press.
    /// </summary>
    [Theory]
    [InlineData(0.9f, false, 0, 0)]
    [InlineData(1.5f, false, 14, 15)]
    [InlineData(1.5f, true, 1, 1)]
    public void AHeldButtonRepeatsAfterItsIntervalUntilThePointerLeaves(float seconds, bool once, int least, int most)
    {
        var button = Player.Find<RepeatButton>();
        button.invokeOnce = once;
        int presses = 0, releases = 0;
        button.onPress.Add(() => presses++);
        button.onRelease.Add(() => releases++);

        _bench.Host.Press(Player.PointOn("hold"));
        Player.Wait(seconds);
        // Moving off the button must end the repeating. The extra second would push the count over
        // its upper limit if it went on, and letting go elsewhere must not add a second release.
        _bench.Host.Move(Player.PointOn("shape"));
        Player.Wait(1);
        _bench.Host.Release(Player.PointOn("shape"));
        Player.Frames();

        Assert.InRange(presses, least, most);
        Assert.Equal(1, releases);
    }

    [Fact]
    public void AnIrregularButtonIsMissedInItsEmptyCorners()
    {
        Node shape = Player.Find("shape");

        // Both points are equally far from the middle of the shape and differ only in the sign of
        // y. The second lies in an empty corner, so the hit falls through to the backdrop.
        Assert.Equal("shape", Pointer.HitAt(shape.ToWorld(new Vector2(-25, -25)))?.Name);
        Assert.Equal("backdrop", Pointer.HitAt(shape.ToWorld(new Vector2(-25, 25)))?.Name);
    }

    [Fact]
    public void SmokeFollowsTheSparkRoundAfterRound()
    {
        (Image spark, Image smoke) = (_bench.ImageOn("spark"), _bench.ImageOn("smoke"));
        // Each round demands the spark alone and then the smoke alone. A second round shows that
        // the cycle repeats instead of stopping after its first run.
        for (int round = 0; round < 2; round++)
        {
            Player.WaitUntil(() => spark.Alpha == 1 && smoke.Alpha == 0, "the spark alone", seconds: 9);
            Player.WaitUntil(() => spark.Alpha == 0 && smoke.Alpha == 1, "the smoke alone", seconds: 4);
        }
    }

    /// <summary>The fixture's ripples scroll 1 across and 2 up in each round of 2 seconds.</summary>
    [Fact]
    public void TheShimmerRunsOnlyWhileItIsShown()
    {
        var heat = Player.Find("heat").SceneObject.Get<HotAir>();
        (float across, float up) = (Scroll("X"), Scroll("Y"));

        Player.Wait(0.5f);

        Assert.Equal(3, heat.m_Material.GetFloat("_DistortionPower"));
        // Half a second is a quarter of a round, so the scroll moves 0.25 across and 0.5 up.
        // Adding the range before the remainder handles wrapping: from 0.9 to 0.15 gives -0.75 + 1
        // = 0.25.
        Assert.Equal(0.25f, (Scroll("X") - across + 1) % 1, 0.05f);
        Assert.Equal(0.5f, (Scroll("Y") - up + 2) % 2, 0.05f);
        // Once the object is inactive the scroll must stand still, so the values are read again
        // and compared exactly after another wait.
        heat.SceneObject.Active = false;
        (across, up) = (Scroll("X"), Scroll("Y"));
        Player.Wait(0.5f);
        Assert.Equal((across, up), (Scroll("X"), Scroll("Y")));

        float Scroll(string axis) => heat.m_Material.GetFloat("_DistortionScroll" + axis);
    }

    [Fact]
    public void TheSparksAreClippedToTheirWindowWhereverItGoes()
    {
        var mask = Player.Find("window").SceneObject.Get<ParticleMask>();
        // The mask and the sparks must share one material instance, because the clip bounds set on
        // the mask's material reach the sparks only that way.
        Assert.Same(mask.m_Material, _bench.ImageOn("window/sparks").Material);

        mask.Node.AnchoredPosition += new Vector2(-40, 25);
        // The bounds are refreshed as frames run, so they are compared only after the moved window
        // has been through an update.
        Player.Frames();

        Rect bounds = mask.Node.WorldRect;
        Assert.Equal(
            (bounds.Min.X, bounds.Min.Y, bounds.Max.X, bounds.Max.Y),
            (Clip("_MinX"), Clip("_MinY"), Clip("_MaxX"), Clip("_MaxY")));

        float Clip(string bound) => mask.m_Material.GetFloat(bound);
    }

    /// <summary>The index of the picture that shows every so many frames, for at most eight pictures.</summary>
    private string Watch(Image image, Picture[] pictures, int period, Func<bool> isPlaying)
    {
        string seen = "";
        // The picture is read before the first step, so the starting one is included. The limit of
        // eight ends the loop for endless effects, and a picture missing from the list would show
        // up as -1.
        for (; isPlaying() && seen.Length < 8; Player.Frames(period))
            seen += Array.IndexOf(pictures, image.Picture);
        return seen;
    }
}
