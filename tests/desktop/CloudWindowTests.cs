using System.Diagnostics;
using System.Text;
using SkiaSharp;
using Tarnhold.Desktop;
using Tarnhold.Dev;
using Tarnhold.Services;

namespace Tarnhold.Tests;

/// <summary>
/// The cloud test panel in the real window, which holds its data folder: a save is packed, uploaded, wiped,
/// downloaded and played on, by clicks at the places where a headless twin of the panel has its buttons.
/// </summary>
public sealed class CloudWindowTests : TwinnedWindowTests
{
    /// <summary>The port that the developer build's settings name, as `./dev services` serves it.</summary>
    private const int BuiltPort = 8710;

    [WindowFact]
    public void ASaveGoesUpIsWipedComesBackAndIsPlayedOnInTheWindowThatHoldsItsFolder()
    {
        var saved = new SavedGame(MissionName.MissionBrigRoom) { Gold = 7, Items = [Items.GateKey] };
        saved.WriteTo(_saves.FullName);
        saved.WriteTo(_twin.Device.DataFolder);
        string settings = File.ReadAllText(InSaves("QK_Setting"), Encoding.UTF8);
        var player = new Player(_twin.Start("CosTest"));
        player.Frames(3);
        string[] buttons = ["pack", "upload", "ask", "wipe", "download", "play"];
        Dictionary<string, Vector2> places = buttons.ToDictionary(button => button, player.PointOn);
        player.Click("play");
        player.Wait(TitleSeconds);
        Likeness title = Likeness.Of(_twin.Screenshot());
        Vector2 start = player.PointOn("Window_Start/start");
        player.Click("Window_Start/start");
        // The brig, with the gold and the gate key of the save, once Mara's first words in it have been read.
        player.WaitUntil(() => player.IsChatting, "the brig");
        Vector2 line = player.PointOn("Window_Chat/veil");
        player.Settle();
        Likeness room = Likeness.Of(_twin.Screenshot());

        using var services = new MakerServices(MakerServices.All(), BuiltPort);
        ObjectStore store = services.Service<ObjectStore>();
        string key = CloudSetting.Setting.testUserId + "/clouddata.zip";
        using var display = new VirtualDisplay(s_window);
        using var game = new GameProcess(
            display, "--developer", "--scene", "CosTest", "--data-dir", _saves.FullName);
        Letterbox window = Place(game, display);
        game.WaitUntil(() => File.Exists(InSaves(".lock")), "the game to hold its folder");

        string upload = InSaves("cos_temp/put/putdata.zip");
        Press(game, display, window, places["pack"],
            () => File.Exists(upload) && !Directory.Exists(InSaves("cos_temp/testzip")), "the packing");
        Press(game, display, window, places["upload"],
            () => store.Read(CloudSetting.Setting.projectBucket, key) != null && !File.Exists(upload), "the upload");
        Press(game, display, window, places["ask"], () => Answered(services, "HEAD") == 200, "the question");
        Press(game, display, window, places["wipe"], () => !File.Exists(InSaves("QK_Setting")), "the wipe");
        Press(game, display, window, places["download"], () => File.Exists(InSaves("QK_Setting"))
            && !File.Exists(InSaves("cos_temp/get/cosdata.zip")) && !Directory.Exists(InSaves("cos_temp/get/temp")),
            "the download to be unpacked");
        Photograph(display, "cloud-window-restored.png");

        Assert.Equal(settings, File.ReadAllText(InSaves("QK_Setting"), Encoding.UTF8));
        using (var second = new GameProcess(display, "--data-dir", _saves.FullName))
            Assert.Contains("already running", string.Join('\n', second.Finish().ErrorLines));

        Click(display, window, places["play"]);
        game.WaitUntil(() => Shows(display, window, title), "the title");
        Click(display, window, start);
        try
        {
            var reading = Stopwatch.StartNew();
            game.WaitUntil(() => Shows(display, window, room) || ReadOn(display, window, line, reading), "the brig");
        }
        finally
        {
            Photograph(display, "cloud-window-played-on.png");
        }

        // A developer build writes its warnings too, the zip helper's among them; none tells of a failure.
        GameProcess.Outcome outcome = game.Quit();
        Assert.Equal(0, outcome.ExitCode);
        Assert.DoesNotContain(outcome.ErrorLines, line => line.Contains("失败", StringComparison.Ordinal)
            || line.Contains("错误", StringComparison.Ordinal) || line.Contains("Exception", StringComparison.Ordinal));
    }

    private string InSaves(string path) => Path.Combine(_saves.FullName, path);

    // The status of the newest request of that method to the object store, or 0 when there was none.
    private static int Answered(MakerServices services, string method)
    {
        lock (services.Log)
            return services.Log.LastOrDefault(entry => entry.Request.Method == method
                && entry.Request.Path.StartsWith("/storage/", StringComparison.Ordinal)).Status;
    }

    private static void Click(VirtualDisplay display, Letterbox window, Vector2 point)
    {
        Vector2 pixel = window.ToWindow(point);
        display.Do($"mousemove {(int)pixel.X} {(int)pixel.Y} sleep 0.2 mousedown 1 sleep 0.1 mouseup 1");
    }

    /// <summary>Clicks a button of the panel, and waits for what it does and for its line in the panel's log.</summary>
    private static void Press(
        GameProcess game, VirtualDisplay display, Letterbox window, Vector2 point, Func<bool> done, string what)
    {
        byte[] before = Pixels(display);
        Click(display, window, point);
        game.WaitUntil(() => done() && !Pixels(display).AsSpan().SequenceEqual(before), what);
    }

    private static byte[] Pixels(VirtualDisplay display)
    {
        using SKImage screen = display.Photograph();
        return screen.PeekPixels().GetPixelSpan().ToArray();
    }

    // Clicks the line that is being said, once a second, as a player reads on; never true.
    private static bool ReadOn(VirtualDisplay display, Letterbox window, Vector2 line, Stopwatch reading)
    {
        if (reading.Elapsed < TimeSpan.FromSeconds(1.5))
            return false;
        Click(display, window, line);
        reading.Restart();
        return false;
    }

    private static void Photograph(VirtualDisplay display, string name)
    {
        string folder = Path.Combine(AppContext.BaseDirectory, "screenshots");
        Directory.CreateDirectory(folder);
        using SKImage screen = display.Photograph();
        using SKData png = screen.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(Path.Combine(folder, name), png.ToArray());
    }
}
