using SkiaSharp;
using Tarnhold.Desktop;
using Tarnhold.Dev;

namespace Tarnhold.Tests;

/// <summary>
/// Tests of the real window, each screen held against the same one played headless by a twin: of the developer build,
/// unless told otherwise.
/// </summary>
public abstract class TwinnedWindowTests : IDisposable
{
    /// <summary>By then the mist over the title has come to rest.</summary>
    protected const float TitleSeconds = 15;

    protected static readonly SKSizeI s_window = new(1136, 640);

    protected readonly HeadlessHost _twin = new();
    protected readonly DirectoryInfo _saves = Directory.CreateTempSubdirectory("tarnhold-");

    protected TwinnedWindowTests(bool isDeveloperBuild = true)
    {
        if (isDeveloperBuild)
            _twin.Starting += _ => PackedResources.Replace("BuildSet", """{ "db": 500 }""");
    }

    public void Dispose()
    {
        _twin.Dispose();
        _saves.Delete(recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>Waits for the game's window and gives it a size (the twin's unless told), at the display's corner.
    /// </summary>
    private protected static Letterbox Place(GameProcess game, VirtualDisplay display, SKSizeI? size = null)
    {
        SKSizeI window = size ?? s_window;
        game.WaitUntil(() => !display.IsEmpty, "the window");
        display.Do($"search --name ^Tarnhold$ windowmove 0 0 windowsize {window.Width} {window.Height}");
        return new Letterbox(window);
    }

    private protected static bool Shows(VirtualDisplay display, Letterbox window, Likeness expected)
    {
        using SKImage screen = display.Photograph();
        return new Likeness(screen, window.Area).Resembles(expected);
    }
}
