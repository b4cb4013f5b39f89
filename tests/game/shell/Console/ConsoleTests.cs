/*
 * Checks the on-screen log console and the frame rate counter by reading the captions they draw.
 * Messages go in through EngineLog, and a frame must pass before the captions show them.
 */
namespace Tarnhold.Tests;

public sealed class ConsoleTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Player _player;

    public ConsoleTests()
    {
        _host.Assemblies.Clear();
        _player = new Player(_host.Start(null));
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheConsoleCollapsesClearsAndReopensOnAnError()
    {
        new SceneObject("start-up").Add<LogToScreen>();
        EngineLog.Info("twice");
        EngineLog.Info("twice");
        _player.Frames();
        Assert.Equal(2, Gui.Captions.Count(caption => caption == "twice"));

        Click("Collapse");
        Assert.Single(Gui.Captions, "twice");
        Click("Clear");
        Assert.DoesNotContain("twice", Gui.Captions);

        Click("Close");
        EngineLog.Warning("not enough");
        _player.Frames();
        Assert.Empty(Gui.Captions);

        _host.ExpectError("broken");
        EngineLog.Error("broken");
        _player.Frames();
        // An error opens the closed console again, which the warning above did not, and its
        // caption carries a stack trace after the message.
        Assert.Contains(Gui.Captions, caption => caption.StartsWith("broken\n") && caption.Contains(" at "));
    }

    [Fact]
    public void TheCounterShowsTheFrameRateInRealTime()
    {
        new SceneObject("counter").Add<FPSCounter>();
        Clock.Scale = 0;

        // Ten frames of 1/16 second make 0.625 seconds of real time. Game time stands still at
        // scale 0, so a counter fed by it could not arrive at 16.
        for (int frame = 0; frame < 10; frame++)
            _host.Run.Step(1 / 16f);

        Assert.Equal(["16"], Gui.Captions);
    }

    private void Click(string caption)
    {
        _player.ClickAt(Gui.Find(caption)!.Value.Center);
        _player.Frames();
    }
}
