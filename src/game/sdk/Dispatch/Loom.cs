namespace Tarnhold.Game.V_SDK;

/// <summary>Hands actions from any thread to the main thread, and runs short jobs on a bounded pool.</summary>
public sealed class Loom : Component
{
    public const int maxThreads = 8;

    private const int PoolWaitMilliseconds = 100;

    private static readonly PerRun<Loom?> _current = new();

    // Each queue is its own lock.
    private readonly List<QueueItem> _actions = [];
    private readonly List<QueueItem> _delayed = [];
    private readonly List<QueueItem> _due = [];
    private int numThreads;

    // The frame clock, for threads that must not ask the engine.
    private volatile float _now;

    /// <summary>Null outside a running application. The first use must be on the main thread.</summary>
    public static Loom? Current
    {
        get
        {
            Initialize();
            return _current.Value;
        }
    }

    public static void Initialize()
    {
        if (App.IsPlaying)
            _current.Value ??= new SceneObject("Loom") { KeptAcrossScenes = true }.Add<Loom>();
    }

    /// <summary>Runs the action in the next frame or, given a time, after that many seconds of game time.</summary>
    public static void QueueOnMainThread(Action<object?> taction, object? tparam = null, float time = 0)
    {
        if (Current is not { } loom)
            return;

        var queue = time == 0 ? loom._actions : loom._delayed;
        lock (queue)
            queue.Add(new QueueItem(time == 0 ? 0 : loom._now + time, taction, tparam));
    }

    /// <summary>Blocks while the pool is full. A job's failure is swallowed, so it must report for itself.</summary>
    public static void RunAsync(Action a)
    {
        if (Current is not { } loom)
            return;

        while (Volatile.Read(ref loom.numThreads) >= maxThreads)
            Thread.Sleep(PoolWaitMilliseconds);
        Interlocked.Increment(ref loom.numThreads);
        ThreadPool.QueueUserWorkItem(loom.RunAction, a, preferLocal: false);
    }

    protected override void OnCreate() => _now = Clock.Now;

    protected override void OnFrame()
    {
        _now = Clock.Now;
        RunDue(_actions);
        RunDue(_delayed);
    }

    private void RunDue(List<QueueItem> queue)
    {
        if (queue.Count == 0)
            return;

        _due.Clear();
        lock (queue)
        {
            int kept = 0;
            for (int i = 0; i < queue.Count; i++)
            {
                if (queue[i].time <= _now)
                    _due.Add(queue[i]);
                else
                    queue[kept++] = queue[i];
            }

            queue.RemoveRange(kept, queue.Count - kept);
        }

        // Outside the lock, so that a running action never holds a worker up.
        foreach (var item in _due)
            Run(item);
    }

    // The items have left their queue, so one failure must not cost the others their only call.
    private void Run(QueueItem item)
    {
        try
        {
            item.action(item.param);
        }
        catch (Exception error)
        {
            EngineLog.Exception(error, SceneObject.Path);
        }
    }

    private void RunAction(Action action)
    {
        try
        {
            action();
        }
        catch (Exception)
        {
            // On a pool thread it would end the process.
        }
        finally
        {
            Interlocked.Decrement(ref numThreads);
        }
    }

    private readonly record struct QueueItem(float time, Action<object?> action, object? param);
}
