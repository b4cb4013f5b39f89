/*
 * Runs the game as a real process on a virtual X display and checks its window against a twin
 * played headless inside the test. A typical step sends the same click to both, takes the twin's
 * screenshot as the expected picture, and then waits until the window resembles it. The order
 * matters: the twin must have reached the new screen before its picture is taken, while the game
 * runs in its own time and so is polled, not compared once.
 */
using SkiaSharp;
using Tarnhold.Desktop;
using Tarnhold.Dev;

namespace Tarnhold.Tests;

/// <summary>The real window under real mouse events, held against the same screens played without one.</summary>
public sealed class WindowTests : TwinnedWindowTests
{
    private static readonly SKSizeI s_desktop = new(1100, 800);

    private readonly Player _player;

    public WindowTests()
        : base(isDeveloperBuild: false)
    {
        // Brings the twin to the title first, so that a test can take its expected title picture
        // without playing anything.
        _player = new Player(_twin.Start());
        _player.Find<Window_Start>();
        _player.Wait(TitleSeconds);
    }

    [WindowTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void ShowsTheGameAtAnySizeAndLosesNoClick(bool hasOpenGl)
    {
        using var display = new VirtualDisplay(s_desktop, hasOpenGl);
        using var game = new GameProcess(display, "--data-dir", _saves.FullName);
        Letterbox window = Place(game, display, new SKSizeI(1100, 450));
        Likeness title = Likeness.Of(_twin.Screenshot());
        game.WaitUntil(() => Shows(display, window, title), "the title");

        ClickInBoth(display, window, "Window_Start/settings", "mousedown 1 mouseup 1");
        Likeness settings = Likeness.Of(_twin.Screenshot());
        // If both screens looked alike, the next wait would pass on the old title and prove
        // nothing about the click.
        Assert.False(settings.Resembles(title));
        game.WaitUntil(() => Shows(display, window, settings), "the settings, after a click shorter than a frame");

        window = Place(game, display, s_desktop);
        game.WaitUntil(() => Shows(display, window, settings), "the settings in a tall window");
        // This window is taller in shape than the game's picture, so a bar lies above it; two
        // pixels over the picture's top edge must be black.
        using (SKImage screen = display.Photograph())
            Assert.Equal(SKColors.Black, screen.PeekPixels().GetPixelColor(s_desktop.Width / 2, window.Area.Top - 2));

        ClickInBoth(display, window, "Window_Setting/close", "mousedown 1 sleep 0.2 mouseup 1");
        game.WaitUntil(() => Shows(display, window, title), "the title again");

        GameProcess.Outcome outcome = game.Quit();
        Assert.Equal((0, ""), (outcome.ExitCode, outcome.Output));
        Assert.Empty(outcome.ErrorLines);
    }

    [WindowFact]
    public void AnUnwritableDataFolderIsReportedOnceAndTheGameGoesOn()
    {
        // A folder below a file cannot be made, not even by the administrator.
        string file = Path.Combine(_saves.FullName, "file");
        File.WriteAllText(file, "");
        using var display = new VirtualDisplay(s_desktop);
        using var game = new GameProcess(display, "--data-dir", Path.Combine(file, "saves"));
        Letterbox window = Place(game, display, s_desktop);

        Likeness title = Likeness.Of(_twin.Screenshot());
        _twin.Device.DataFolder = Path.Combine(file, "saves");
        SaveWarning warning = new SceneObject("warning").Add<SaveWarning>();
        _player.Frames();
        Likeness warned = Likeness.Of(_twin.Screenshot());
        Assert.False(warned.Resembles(title));
        game.WaitUntil(() => Shows(display, window, warned), "the warning over the title");

        // The OK goes to the real window alone. The twin's warning is switched off by hand and its
        // folder made writable, so the twin shows how the game looks with the warning dismissed.
        Click(display, window, Gui.Find("OK")!.Value.Center, "click 1");
        warning.Enabled = false;
        _twin.Device.DataFolder = _saves.FullName;
        ClickInBoth(display, window, "Window_Start/sound", "click 1");
        ClickInBoth(display, window, "Window_Start/settings", "click 1");
        Likeness settings = Likeness.Of(_twin.Screenshot());
        game.WaitUntil(() => Shows(display, window, settings), "the settings, with no second warning");

        Assert.Contains("cannot be saved", Assert.Single(game.Quit().ErrorLines));
    }

    private static void Click(VirtualDisplay display, Letterbox window, Vector2 point, string how)
    {
        Vector2 pixel = window.ToWindow(point);
        display.Do($"mousemove {(int)pixel.X} {(int)pixel.Y} {how}");
    }

    private void ClickInBoth(VirtualDisplay display, Letterbox window, string target, string how)
    {
        // The point is looked up before the twin is tapped, since the tap may take the target off
        // the screen.
        Click(display, window, _player.PointOn(target), how);
        _player.Tap(target);
    }
}
