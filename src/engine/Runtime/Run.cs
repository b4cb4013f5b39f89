using System.Reflection;

namespace Tarnhold.Engine;

/// <summary>
/// One life of the application, from start-up to quitting. The host creates it, queues input and steps it; game code
/// reaches it through <see cref="App"/> and the other static entry points. A frame is a function of the scene, the
/// time step and the queued input.
/// </summary>
public sealed class Run : IDisposable
{
    private static readonly AsyncLocal<Run?> s_current = new();

    private readonly Assembly[] _assemblies;

    /// <param name="device">The machine.</param>
    /// <param name="assemblies">Where component classes and start-up hooks are looked for, besides the engine.</param>
    public Run(IDevice device, params Assembly[] assemblies)
    {
        Device = device;
        _assemblies = assemblies;
        Schema = new TemplateSchema(assemblies);
        Random = new Random(device.RandomSeed);
        MakeCurrent();
    }

    /// <summary>Raised on the logging thread for every line of the engine log.</summary>
    public event Action<LogEntry>? Logged;

    /// <summary>Raised when a file could not be written, with its path.</summary>
    public event Action<string>? WriteFailed;

    /// <summary>Raised as the run ends, after its scene objects are gone.</summary>
    public event Action? Ended;

    /// <summary>The run that this thread, or the thread that started it, last created or stepped.</summary>
    public static Run Current => s_current.Value ?? throw new InvalidOperationException("No run has been started.");

    public IDevice Device { get; }

    public Services Services { get; } = new();

    public InputQueue Input { get; } = new();

    public Mixer Mixer { get; } = new();

    public int TargetFrameRate { get; set; } = 30;

    public bool IsQuitRequested { get; internal set; }

    /// <summary>What paints the run where the player sees it, if anything does.</summary>
    public IDisplay? Display { get; set; }

    /// <summary>Why the run cannot go on, in one line; null while it can.</summary>
    public string? Failure { get; private set; }

    public bool IsEnding { get; private set; }

    internal static Run? CurrentOrNull => s_current.Value;

    internal RunSlots Slots { get; } = new();

    internal TemplateSchema Schema { get; }

    internal Random Random { get; set; }

    internal FrameTime Time { get; } = new();

    internal World World { get; } = new();

    internal RoutineRunner Routines { get; } = new();

    internal TweenRunner Tweens { get; } = new();

    internal InputRouter Router { get; } = new();

    internal GuiLayer Gui { get; } = new();

    internal int MainThreadId { get; private set; }

    /// <summary>Runs the start-up hooks and then loads the first scene, if one is named.</summary>
    public void Start(string? firstScene)
    {
        MakeCurrent();
        const BindingFlags anyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        IEnumerable<MethodInfo> hooks = _assemblies
            .SelectMany(assembly => assembly.GetTypes())
            .SelectMany(type => type.GetMethods(anyStatic | BindingFlags.DeclaredOnly))
            .Where(method => method.IsDefined(typeof(StartUpHookAttribute)))
            .OrderBy(method => method.GetCustomAttribute<StartUpHookAttribute>()!.Order);
        FileCommit.BeginFrame();
        try
        {
            foreach (MethodInfo hook in hooks)
                Faults.Guard(hook.CreateDelegate<Action>(), null);

            if (firstScene is not null)
                Faults.Guard(() => Scenes.Load(firstScene), null);
        }
        finally
        {
            FileCommit.EndFrame();
        }
    }

    /// <summary>
    /// Plays one frame that lasts <paramref name="seconds"/> of real time. What it changes in the saves is committed
    /// at its end, all together (<see cref="FileCommit"/>).
    /// </summary>
    public void Step(float seconds)
    {
        MakeCurrent();
        FileCommit.BeginFrame();
        try
        {
            PlayFrame(seconds);
        }
        finally
        {
            FileCommit.EndFrame();
        }
    }

    /// <summary>Ends the run with a message for the player. The first reason given is the one kept.</summary>
    public void Fail(string reason)
    {
        Failure ??= reason;
        IsQuitRequested = true;
    }

    /// <summary>Ends the run; what it changed in the saves is on the disk when this returns.</summary>
    public void Dispose()
    {
        if (IsEnding)
            return;

        MakeCurrent();
        IsEnding = true;
        FileCommit.BeginFrame();
        try
        {
            World.DestroyAll();
        }
        finally
        {
            FileCommit.EndFrame();
            FileCommit.EndRun();
        }

        Ended?.Invoke();
    }

    private void PlayFrame(float seconds)
    {
        Time.Advance(seconds);
        World.RunDeferred();
        Router.Dispatch(Input);
        World.StartNewComponents();
        World.RunFrame();
        Routines.Step();
        Tweens.Step(Time.Delta);
        World.RunLateFrame();
        Gui.RunFrame(World.GuiUsers);
        World.DestroyDoomed();
    }

    public void MakeCurrent()
    {
        MainThreadId = Environment.CurrentManagedThreadId;
        if (s_current.Value != this)
            s_current.Value = this;
    }

    internal void RaiseLogged(LogEntry entry) => Logged?.Invoke(entry);

    internal void RaiseWriteFailed(string path) => WriteFailed?.Invoke(path);
}
