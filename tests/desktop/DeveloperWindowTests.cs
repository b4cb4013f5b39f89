/*
 * Plays the same steps in the real window and in a headless twin, whose screenshots serve as the
 * expected pictures. Each test brings the twin to a screen, waits until the window resembles it,
 * presses Escape in both and compares again. At the end the real game must quit with exit code 0.
 */
using SkiaSharp;
using Tarnhold.Desktop;
using Tarnhold.Dev;

namespace Tarnhold.Tests;

/// <summary>The developer's paths into the real window, held against the same screens played without one.</summary>
public sealed class DeveloperWindowTests : TwinnedWindowTests
{
    [WindowFact]
    public void EscapeOpensTheDeveloperPanelOverTheGame()
    {
        var player = new Player(_twin.Start());
        player.Wait(TitleSeconds);
        using var display = new VirtualDisplay(s_window);
        using var game = new GameProcess(display, "--developer", "--data-dir", _saves.FullName);

        Letterbox window = Place(game, display);
        game.WaitUntil(() => Shows(display, window, Likeness.Of(_twin.Screenshot())), "the title");
        PressEscape(display, player);

        Likeness panel = Likeness.Of(_twin.Screenshot());
        // Looks for the panel's caption in the twin, so that two matching pictures cannot merely
        // mean that the panel opened in neither.
        Assert.Contains("打开Reporter", Gui.Captions);
        game.WaitUntil(() => Shows(display, window, panel), "the developer panel");
        Assert.Equal(0, game.Quit().ExitCode);
    }

    [WindowFact]
    public void ATestSceneOpensInPlaceOfTheGame()
    {
        var player = new Player(_twin.Start("SDKTest"));
        player.Frames(3);
        using var display = new VirtualDisplay(s_window);
        using var game = new GameProcess(
            display, "--developer", "--scene", "SDKTest", "--data-dir", _saves.FullName);

        Letterbox window = Place(game, display);
        game.WaitUntil(() => Shows(display, window, Likeness.Of(_twin.Screenshot())), "the test scene");
        PressEscape(display, player);
        game.WaitUntil(() => Shows(display, window, Likeness.Of(_twin.Screenshot())), "the panel over it");
        Assert.Equal(0, game.Quit().ExitCode);
    }

    private static void PressEscape(VirtualDisplay display, Player player)
    {
        // Place has put the window at the display's corner, so the window's middle, (568, 320), is
        // also the pointer's position on the display.
        display.Do($"mousemove {s_window.Width / 2} {s_window.Height / 2} key Escape");
        player.PressKey(Key.Escape);
    }
}
