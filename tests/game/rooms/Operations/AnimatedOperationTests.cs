/*
 * Runs the "Animation" bench through taps, waits and restarts to check when an operation counts as
 * done and what a restart brings back. xUnit builds a new instance for each test, so each has its
 * own bench and disposes of it. Flags and prizes are read through LockBench itself, while pictures
 * and positions come from the bench instance.
 */
namespace Tarnhold.Tests;

public sealed class AnimatedOperationTests : IDisposable
{
    private readonly LockBench _bench = new("Animation");

    private Player Player => _bench.Player;

    public void Dispose() => _bench.Dispose();

    [Fact]
    public void CompletesAtTheEndOfItsLastStepHoweverOftenItIsTapped()
    {
        Player.Click("drawer");
        Player.Wait(0.8f);
        // A tap that restarted the animation would leave only 0.7 seconds run at the last check,
        // and halfway was still invisible after 0.8.
        Player.Click("drawer");
        Assert.Equal(0, _bench.ImageOn("halfway").Alpha);

        Player.Wait(0.5f);
        Assert.NotEqual(0, _bench.ImageOn("halfway").Alpha);
        Assert.Equal((false, 0), (LockBench.IsDone("Pulled"), LockBench.Prizes));

        Player.Wait(0.2f);
        Assert.Equal((true, 1), (LockBench.IsDone("Pulled"), LockBench.Prizes));
        Node drawer = Player.Find("drawer");
        Assert.Equal((new Vector2(10, -20), -90), (drawer.AnchoredPosition, drawer.Rotation));
    }

    [Fact]
    public void IsRestoredWithoutItsItemsOrStepCallbacksAndCanThenBeUndoneAndRedone()
    {
        string[] shut = _bench.Look();
        _bench.Play("drawer");
        string[] open = _bench.Look();

        _bench.Restart();
        Assert.Equal(1, LockBench.Prizes);
        // Only the line about halfway is missing after the restart, because step callbacks are not
        // run again.
        Assert.Contains("halfway", Assert.Single(open.Except(_bench.Look())));

        _bench.Play("drawer*3");
        Assert.Equal((false, 0), (LockBench.IsDone("Pulled"), LockBench.Prizes));
        Assert.Equal(shut, _bench.Look());

        _bench.Play("drawer");
        Assert.Equal(1, LockBench.Prizes);
        Assert.Equal(open, _bench.Look());
    }

    [Fact]
    public void WithoutStepsItSwitchesAtOnceBothWays()
    {
        // The latch is tried before the stick is in hand, so this tap must fail.
        _bench.Play("latch +stick1");
        Assert.False(LockBench.IsDone("Unlatched"));

        Player.Click("latch");
        Assert.Equal((true, 1), (LockBench.IsDone("Unlatched"), _bench.ImageOn("bolt").Alpha));

        Player.Click("latch");
        Assert.Equal((false, 0), (LockBench.IsDone("Unlatched"), _bench.ImageOn("bolt").Alpha));
    }
}
