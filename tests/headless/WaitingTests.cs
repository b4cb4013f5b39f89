/*
 * Runs the player's waits for outside work beside a stopwatch and checks that the game's clock
 * moves on meanwhile: by at least one frame, and by at most `Player.OutsidePace` game seconds for
 * each real second, plus one frame.
 */
using System.Diagnostics;

namespace Tarnhold.Tests;

/// <summary>How the player waits for what the game does not do itself: a server, the disk, another thread.</summary>
public sealed class WaitingTests : EngineTest
{
    private const double Frame = HeadlessHost.FrameSeconds;

    [Fact]
    public void WhileAnotherThreadWorksTheGamesTimeKeepsPaceWithTheWallClock()
    {
        var wall = Stopwatch.StartNew();
        Task answer = Task.Delay(300);

        Player.AwaitOutside(() => answer.IsCompleted, "the answer");

        Assert.InRange(Clock.RealNow, Frame, (Player.OutsidePace * wall.Elapsed.TotalSeconds) + Frame);
    }

    [Fact]
    public void AnAnswerThatNeverComesFailsTheWaitAfterItsRealTimeWithTheGamesTimeStillPassing()
    {
        var wall = Stopwatch.StartNew();

        var stuck = Assert.Throws<StuckException>(() => Player.AwaitOutside(() => false, "an answer", seconds: 0.3f));

        Assert.Equal("Waited in vain for an answer.", stuck.Message);
        Assert.True(wall.Elapsed.TotalSeconds >= 0.3);
        // At least one game second has to pass although the wait is given only 0.3 real ones.
        Assert.InRange(Clock.RealNow, 1, (Player.OutsidePace * wall.Elapsed.TotalSeconds) + Frame);
    }
}
