using System.Collections.Concurrent;
using System.Diagnostics;
using SDL;
using SkiaSharp;
using Tarnhold.Desktop;

namespace Tarnhold.Dev;

/// <summary>
/// Seats a player at the real window, on a display that it fills. The mouse is the X server's, and screenshots are
/// what the server shows. Frames have a fixed length and follow each other without a pause.
/// </summary>
internal sealed class WindowHost : IPlayerHost, IDisposable
{
    private readonly VirtualDisplay _display;
    private readonly LaunchOptions _options;
    private readonly ConcurrentQueue<LogEntry> _faults = [];
    private readonly List<string> _mouseCommands = [];
    private DesktopHost? _desktop;

    /// <param name="size">The display's.</param>
    /// <param name="dataFolder">Where the game keeps its saves.</param>
    /// <param name="language">The desktop's.</param>
    /// <param name="hasOpenGl">Whether the display offers OpenGL; without it the game paints on the processor.</param>
    public WindowHost(
        SKSizeI size, string dataFolder, DeviceLanguage language = DeviceLanguage.English, bool hasOpenGl = true)
    {
        _display = new VirtualDisplay(size, hasOpenGl);
        _options = new LaunchOptions { DataFolder = dataFolder, FillsDisplay = true };

        // The native libraries do not see what .NET's own setter changes.
        foreach ((string name, string value) in _display.Environment)
            SDL3.SDL_setenv_unsafe(name, value, overwrite: 1);
        SDL3.SDL_SetHint(SDL3.SDL_HINT_PREFERRED_LOCALES, LocaleOf(language));
    }

    /// <summary>Raised after each frame with the time that the game took over it.</summary>
    public event Action<TimeSpan>? FrameTimed;

    public DesktopHost Desktop => _desktop ?? throw new InvalidOperationException("The host has not been started.");

    public Run Run => Desktop.Run;

    public void Start()
    {
        _desktop = new DesktopHost(_options, starting: run => run.Logged += Record);
        _desktop.AddIconAndSound();
    }

    public void Step()
    {
        if (_mouseCommands.Count > 0)
            _display.Do(string.Join(' ', _mouseCommands));
        _mouseCommands.Clear();

        long start = Stopwatch.GetTimestamp();
        Desktop.Step(HeadlessHost.FrameSeconds);
        FrameTimed?.Invoke(Stopwatch.GetElapsedTime(start));

        if (_faults.TryDequeue(out LogEntry fault))
            throw new GameFaultException(fault);
        if (Run.Failure is { } failure)
            throw new GameFaultException(new LogEntry(failure, "", LogKind.Error));
    }

    public void Move(Vector2 position)
    {
        Vector2 pixel = Vector2.Round(Desktop.Window.Letterbox.ToWindow(position));
        _mouseCommands.Add($"mousemove -- {(int)pixel.X} {(int)pixel.Y}");
    }

    public void Press(Vector2 position)
    {
        Move(position);
        _mouseCommands.Add("mousedown 1");
    }

    public void Release(Vector2 position)
    {
        Move(position);
        _mouseCommands.Add("mouseup 1");
    }

    public void Restart()
    {
        Desktop.Dispose();
        Start();
    }

    public byte[] Screenshot()
    {
        using SKImage picture = _display.Photograph();
        using SKData png = picture.Encode();
        return png.ToArray();
    }

    public void Dispose()
    {
        _desktop?.Dispose();
        _display.Dispose();
    }

    private static string LocaleOf(DeviceLanguage language) => language switch
    {
        DeviceLanguage.Chinese => "zh_CN",
        DeviceLanguage.Japanese => "ja_JP",
        _ => "en_GB",
    };

    private void Record(LogEntry entry)
    {
        if (entry.Kind is LogKind.Error or LogKind.Exception)
            _faults.Enqueue(entry);
    }
}
