using System.Collections.Concurrent;
using System.Reflection;
using Tarnhold.Phone;

namespace Tarnhold.Headless;

/// <summary>
/// Runs the game without a window, as fast as it can. An exception or error in the game's log is thrown from the
/// step in which it was logged, unless it was expected.
/// </summary>
public sealed class HeadlessHost : IPlayerHost, IDisposable
{
    public const string GameScene = "Game";
    public const float FrameSeconds = 1 / 30f;

    private readonly ConcurrentQueue<LogEntry> _log = [];
    private readonly ConcurrentQueue<LogEntry> _faults = [];
    private readonly ConcurrentBag<string> _expectedErrors = [];
    private readonly DirectoryInfo _temporaryFolder = Directory.CreateTempSubdirectory("tarnhold-");
    private Run? _run;
    private Painter? _painter;
    private string? _scene;

    /// <summary>The data folder is a new, empty one that goes away with the host.</summary>
    public HeadlessHost() => Device.DataFolder = _temporaryFolder.FullName;

    /// <summary>Raised before each run's start-up hooks: the time to replace resources and services.</summary>
    public event Action<Run>? Starting;

    public HeadlessDevice Device { get; } = new();

    /// <summary>Where component classes and start-up hooks are found. Empty it for the bare engine.</summary>
    public List<Assembly> Assemblies { get; } = [typeof(TextIdAttribute).Assembly, typeof(StandInPhone).Assembly];

    /// <summary>The phone of the current run, from <see cref="Starting"/> on.</summary>
    public StandInPhone Phone { get; private set; } = null!;

    public int ScreenshotWidth { get; set; } = 1136;

    public Run Run => _run ?? throw new InvalidOperationException("The host has not been started.");

    /// <summary>Everything logged so far, over all restarts.</summary>
    public IEnumerable<LogEntry> Log => _log;

    /// <summary>Starts a run with the given first scene or, with null, with the start-up hooks alone.</summary>
    public HeadlessHost Start(string? scene = GameScene)
    {
        _scene = scene;
        _run = new Run(Device, [.. Assemblies]);
        _run.Logged += Record;
        Phone = StandInPhone.Install(_run);
        Starting?.Invoke(_run);
        _run.Start(scene);
        ThrowFaults();
        return this;
    }

    /// <summary>Lets errors pass whose message contains this text.</summary>
    public void ExpectError(string text) => _expectedErrors.Add(text);

    public void Step()
    {
        Device.UtcNow += TimeSpan.FromSeconds(FrameSeconds);
        Run.Step(FrameSeconds);
        ThrowFaults();
    }

    public void Move(Vector2 position) => Run.Input.Move(position);

    public void Press(Vector2 position) => Run.Input.Press(position);

    public void Release(Vector2 position) => Run.Input.Release(position);

    public void Quit()
    {
        _painter?.Dispose();
        _painter = null;
        _run?.Dispose();
        _run = null;
    }

    public void Restart()
    {
        Quit();
        Start(_scene);
    }

    public byte[] Screenshot() => (_painter ??= new Painter(Run)).Screenshot(ScreenshotWidth);

    public void Dispose()
    {
        Quit();
        _temporaryFolder.Delete(recursive: true);
    }

    private void Record(LogEntry entry)
    {
        _log.Enqueue(entry);
        if (entry.Kind is LogKind.Error or LogKind.Exception && !_expectedErrors.Any(entry.Message.Contains))
            _faults.Enqueue(entry);
    }

    private void ThrowFaults()
    {
        if (_faults.TryDequeue(out LogEntry fault))
            throw new GameFaultException(fault);
        if (Run.Failure is { } failure && !_expectedErrors.Any(failure.Contains))
            throw new GameFaultException(new LogEntry(failure, "", LogKind.Error));
    }
}
