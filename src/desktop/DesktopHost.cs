using System.Diagnostics;
using System.Runtime.InteropServices;
using SkiaSharp;
using Tarnhold.Phone;

namespace Tarnhold.Desktop;

/// <summary>One run of the game in a window, with sound.</summary>
public sealed class DesktopHost : IDisposable
{
    private const string IconName = "art/icon.svg";
    private const uint PictureWaitMilliseconds = 1;

    /// <summary>How much may be made between frames before the young objects are swept.</summary>
    private const long YoungBytes = 1 << 20;

    /// <summary>A frame that took longer than this leaves the sweep to one with time to spare.</summary>
    private static readonly TimeSpan s_busyFrame = TimeSpan.FromMilliseconds(8);

    private readonly Stack<IDisposable> _owned = [];
    private readonly ErrorOutput _errors;
    private readonly EventPump _events;
    private readonly Task<string?> _contentProblem;
    private long _madeAtCollection;
    private bool _isCollectedInBlack;
    private volatile bool _cannotSave;
    private bool _hasWarned;
    private Script? _scriptChecked;

    /// <summary>Starts the game and shows its first frame.</summary>
    /// <param name="options">From the command line.</param>
    /// <param name="starting">Called before the run's start-up hooks, on another thread.</param>
    /// <exception cref="LaunchException">The machine lacks something, or another copy has the saves.</exception>
    /// <exception cref="BundleException">The content is missing or damaged.</exception>
    public DesktopHost(LaunchOptions options, Action<Run>? starting = null)
    {
        _errors = new ErrorOutput(isDetailed: options.IsDeveloper);
        NativeHeap.ReturnLargeBlocks();
        try
        {
            Display display = Own(new Display());
            _cannotSave = !Own(new DataFolderLock(options.DataFolder)).IsHeld;
            var device = new DesktopDevice(options.DataFolder);

            // Each of the three takes about as long as the others. Only the window needs the main thread.
            Task.Run(Fonts.WarmUp);
            SKSizeI size = options.FillsDisplay ? display.FullSize : display.ComfortableSize;
            float width = new Letterbox(size).Area.Width;
            Task<(Run, Painter)> game = Task.Run(() => StartGame(device, options, starting, width));
            Window = Own(new GameWindow(size));
            (Run, Painter) = game.GetAwaiter().GetResult();

            Own(Run).MakeCurrent();
            Screen = new WindowPainter(Window, Own(Painter));
            _events = new EventPump(Window, Screen, Run.Input, passesAllKeys: options.IsDeveloper);
            if (Run.Failure is { } failure)
                throw new LaunchException(failure);

            ShowFrame();
            _contentProblem = Task.Run(() => ContentCheck.FindProblem(device));
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public Run Run { get; }

    public GameWindow Window { get; }

    public WindowPainter Screen { get; }

    /// <summary>Whether the game, as it quit, asked to be started again.</summary>
    public bool WantsRestart => StandInPhone.Current.IsRestartRequested;

    private Painter Painter { get; }

    /// <summary>Plays in real time until the window is closed, or the game quits or fails.</summary>
    public void Play()
    {
        AddIconAndSound();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Close);
        using var termination = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Close);
        var pacer = new FramePacer();
        while (!_events.IsCloseRequested && !Run.IsQuitRequested)
            Step(pacer.WaitForNextFrame(Run.TargetFrameRate));
    }

    /// <summary>What the first frame need not wait for.</summary>
    public void AddIconAndSound()
    {
        if (PackedResources.Load<Picture>(IconName) is { } icon)
            Window.SetIcon(icon.ToTexture());
        Own(new Speaker(Run.Mixer));
    }

    /// <summary>Takes the input, plays one frame and shows it.</summary>
    public void Step(float seconds)
    {
        long start = Stopwatch.GetTimestamp();
        _events.Pump();
        if (_contentProblem is { IsCompleted: true, Result: { } problem })
            Run.Fail(problem);
        if (_cannotSave && !_hasWarned)
        {
            _hasWarned = true;
            SaveWarning.Show();
        }

        // At the start, and again when the player picks another language.
        if (Fonts.Script != _scriptChecked)
        {
            _scriptChecked = Fonts.Script;
            if (!Fonts.Covers(Fonts.Script))
                FontWarning.Show(Fonts.Script);
        }

        Run.Step(seconds);
        ShowFrame();
        if (Painter.IsBlackedOut)
            CollectAllOnce();
        else if (Stopwatch.GetElapsedTime(start) < s_busyFrame)
            CollectYoung();
        _isCollectedInBlack &= Painter.IsBlackedOut;
    }

    public void Dispose()
    {
        while (_owned.TryPop(out IDisposable? owned))
            owned.Dispose();
    }

    private void Close(PosixSignalContext signal)
    {
        // A second signal is left to end a game that hangs.
        signal.Cancel = !_events.IsCloseRequested;
        _events.IsCloseRequested = true;
    }

    /// <param name="width">How many pixels across the game is expected to take up in the window.</param>
    private (Run, Painter) StartGame(IDevice device, LaunchOptions options, Action<Run>? starting, float width)
    {
        Run run = GameStarter.Create(device);
        run.WriteFailed += _ => _cannotSave = true;
        run.Logged += entry =>
        {
            // One warning stands for all the writes that fail.
            if (!_cannotSave || !entry.Message.Contains(device.DataFolder))
                _errors.Write(entry);
        };
        starting?.Invoke(run);
        GameStarter.Start(run, options);

        var painter = new Painter(run) { TargetWidth = width };
        run.Display = painter;
        painter.Capture();
        return (run, painter);
    }

    /// <summary>
    /// Left alone, the collector lets garbage run to many megabytes before it looks, and each of them is memory
    /// taken from the system. Between frames that leave time, the young objects are swept once a megabyte has been
    /// made.
    /// </summary>
    private void CollectYoung()
    {
        long made = GC.GetTotalAllocatedBytes();
        if (made - _madeAtCollection < YoungBytes)
            return;

        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        _madeAtCollection = made;
    }

    /// <summary>
    /// Once in each blackout, as at a room change, where nobody sees a pause: all garbage is swept, and the memory
    /// that the collector and the C library hold free goes back to the system. What the room left behind is garbage
    /// now, and the young collections between frames leave the older generations to grow.
    /// </summary>
    private void CollectAllOnce()
    {
        if (_isCollectedInBlack)
            return;

        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.ReturnFreePages();
        (_isCollectedInBlack, _madeAtCollection) = (true, GC.GetTotalAllocatedBytes());
    }

    /// <summary>While pictures are decoded, the game stands still and the window stays responsive.</summary>
    private void ShowFrame()
    {
        while (!Screen.TryUpdate())
        {
            SDL_Delay(PictureWaitMilliseconds);
            _events.Pump();
        }
    }

    private T Own<T>(T owned)
        where T : IDisposable
    {
        _owned.Push(owned);
        return owned;
    }
}
