/*
 * Tests the three ways the game defers or spreads work: Loom for threads, DelayCallAction for
 * frames and EventCenter for listeners. Calls are recorded in one shared list, so a single
 * comparison proves both what ran and in which order. StartUpFixture supplies the host, which the
 * constructor starts before each test.
 */
using Tarnhold.Game.V_SDK;

namespace Tarnhold.Tests;

public sealed class DispatchTests : StartUpFixture
{
    private readonly List<object?> _calls = [];

    public DispatchTests() => Start();

    [Fact]
    public void AWorkersActionsRunOnTheMainThreadInOrderAndOnTime()
    {
        Host.ExpectError("broken");
        var worker = new Thread(() =>
        {
            Loom.QueueOnMainThread(_calls.Add, "late", time: 2.5f);
            Loom.QueueOnMainThread(_ => _calls.Add(Thread.CurrentThread));
            Loom.QueueOnMainThread(_ => throw new InvalidOperationException("broken"));
            Loom.QueueOnMainThread(_calls.Add, "third");
        });
        worker.Start();
        // Joining first puts all four actions in the queue before any frame runs.
        worker.Join();

        Player.Wait(2.4f);
        // The action that throws does not stop the one behind it, and the delayed one is still
        // waiting at 2.4 seconds.
        Assert.Equal([Thread.CurrentThread, "third"], _calls);
        Player.Wait(0.2f);
        Assert.Equal("late", _calls[^1]);
    }

    [Fact]
    public void AFullPoolHoldsTheCallerUntilAJobEndsEvenByFailing()
    {
        var release = new ManualResetEventSlim();
        for (int i = 0; i < Loom.maxThreads; i++)
        {
            Loom.RunAsync(() =>
            {
                release.Wait();
                // Jobs end by throwing, so a place must be given back on failure too.
                throw new InvalidOperationException();
            });
        }

        var ninth = new Thread(() => Loom.RunAsync(() => { })) { IsBackground = true };
        ninth.Start();
        // Join returns false when the thread is still held after 50 milliseconds.
        bool wasHeld = !ninth.Join(50);
        release.Set();

        Assert.True(wasHeld);
        Assert.True(ninth.Join(TimeSpan.FromSeconds(60)));
    }

    [Fact]
    public void AFrameActionAddedByAnotherStartsInTheNextFrame()
    {
        Game.V_SDK.DelayCallAction delays = Game.V_SDK.DelayCallAction.Instance;
        delays.AddUpdateAction("name", _ =>
        {
            _calls.Add("old");
            delays.AddUpdateAction("name", _ => _calls.Add("new"));
        });

        Player.Frames(3);

        // The replacement takes the same name during frame one, then runs in frames two and three.
        Assert.Equal(["old", "new", "new"], _calls);
    }

    [Fact]
    public void ListenersMayComeAndGoDuringASend()
    {
        object leaver = new();
        EventCenter.AddEvent(leaver, EventCenterName.Ecpm, _ => EventCenter.RemoveEvent(leaver));
        EventCenter.AddEvent(this, "Ecpm", _calls.Add);
        EventCenter.AddEvent(null, "Ecpm", _ => _calls.Add("ownerless"));
        EventCenter.AddEvent(this, "Ecpm", _ => EventCenter.AddEvent(this, "Ecpm", _ => _calls.Add("newcomer")));

        EventCenter.SendEvent(EventCenterName.Ecpm, 1);
        EventCenter.SetEvent(this, "Ecpm", _calls.Add);
        EventCenter.SendEvent("Ecpm", 2);

        // The ownerless listener is not called, and the newcomer hears the very send that added
        // it. SetEvent then replaces this owner's listeners, leaving only the 2.
        Assert.Equal([1, "newcomer", 2], _calls);
    }
}
