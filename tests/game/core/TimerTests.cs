/*
 * Checks delayed calls, named routines and timed tasks by stepping the player's clock. Callbacks
 * append to one list, so its contents show both what fired and in which order.
 */
namespace Tarnhold.Tests;

public sealed class TimerTests : StartUpFixture
{
    private readonly List<string> _calls = [];

    public TimerTests() => Start();

    [Fact]
    public void SecondsFollowGameTimeAndAnyCountOfFramesIsOneFrame()
    {
        // At scale 0 game time stands still, so Wait(2) brings the half second no nearer; 0.4 and
        // 0.1 afterwards complete it. The int overload counts frames and fires after a single one,
        // even for 10.
        Clock.Scale = 0;
        DelayCallAction.Instance.DelayStart(0.5f, () => _calls.Add("seconds"));
        DelayCallAction.Instance.DelayStart(10, () => _calls.Add("frames"));

        Player.Frames();
        Assert.Equal(["frames"], _calls);
        Player.Wait(2);
        Clock.Scale = 1;
        Player.Wait(0.4f);
        Assert.Equal(["frames"], _calls);
        Player.Wait(0.1f);
        Assert.Equal(["frames", "seconds"], _calls);
    }

    [Fact]
    public void ANamedRoutineReplacesTheOneBefore()
    {
        DelayCallAction.Instance.AddCoroutine("name", Delayed.BySeconds(1, () => _calls.Add("first")));
        DelayCallAction.Instance.AddCoroutine("name", Delayed.BySeconds(1, () => _calls.Add("second")));

        Player.Wait(2);

        Assert.Equal(["second"], _calls);
    }

    [Fact]
    public void TasksFireOnceOrRepeatedlyAndARemovalCostsNoOtherItsTurn()
    {
        void RemoveItself()
        {
            _calls.Add("removes itself");
            TimeMgr.Instance.RemoveTask(RemoveItself);
        }

        var once = new TimeTask(0.99f, repeat: false, () => _calls.Add("once"));
        TimeMgr.Instance.AddTask(0.99f, repeat: true, RemoveItself);
        TimeMgr.Instance.AddTask(once);
        // The same task object is added twice but must fire once.
        TimeMgr.Instance.AddTask(once);
        TimeMgr.Instance.AddTask(0.99f, repeat: true, () => _calls.Add("repeats"));

        Player.Wait(1);
        Assert.Equal(["removes itself", "once", "repeats"], _calls);
        Player.Wait(2);
        // Two more seconds bring only the repeating task, twice.
        Assert.Equal(["repeats", "repeats"], _calls[3..]);
    }

    [Fact]
    public void AFailingTaskDoesNotStarveThoseBehindIt()
    {
        Host.ExpectError("broken");
        TimeMgr.Instance.AddTask(0, repeat: false, () => throw new InvalidOperationException("broken"));
        TimeMgr.Instance.AddTask(0, repeat: false, () => _calls.Add("behind"));

        Player.Frames(3);

        Assert.Equal(["behind"], _calls);
        // The failed task is logged once over three frames, so it is not retried.
        Assert.Single(LogLines, line => line.Contains("broken"));
    }
}
