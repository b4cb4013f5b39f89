/*
 * Checks the immediate-mode Gui by letting a Panel component call a test's drawing code from OnGui
 * on a bare headless host. Show swaps that code in and runs frames, after which Gui.Find can tell
 * where a caption was drawn. Input then goes in through the player or the host, and its effect is
 * mostly read from variables the drawing code captured.
 */
namespace Tarnhold.Tests;

public sealed class GuiTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Player _player;
    private readonly Panel _panel;

    public GuiTests()
    {
        _host.Assemblies.Clear();
        _player = new Player(_host.Start(null));
        _panel = new SceneObject("panel").Add<Panel>();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void EveryClickReachesAScaledButtonAndNoneTheScene()
    {
        int clicks = 0;
        Show(() =>
        {
            Gui.Matrix = Matrix3x2.CreateScale(2, 0.5f);
            clicks += Gui.Button(new Rect(100, 100, 200, 50), "go") ? 1 : 0;
        });
        Rect button = Gui.Find("go")!.Value;
        // Gui counts y down from the top, the screen up from the bottom. The scaled button spans
        // 50 to 75 from the top, so its lower edge is at ScreenSize.Y - 75.
        Assert.Equal(new Rect(200, App.ScreenSize.Y - 75, 400, 25), button);

        _host.Press(button.Center);
        _host.Release(button.Center);
        _player.ClickAt(button.Center);
        Assert.False(Pointer.WentDown);
        _player.Frames(3);
        Assert.Equal(2, clicks);

        _player.ClickAt(button.Min - Vector2.One);
        Assert.True(Pointer.WentDown);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void AFieldTakesTextAndKeysOnlyWhileItHasTheFocus()
    {
        string text = "a";
        Show(() => text = Gui.TextField(new Rect(0, 0, 200, 50), text));
        _player.Type("lost");
        _player.ClickAt(Gui.Find("a")!.Value.Center);
        Assert.True(_host.Run.Input.WantsText);

        _player.Type("潭堡x");
        // Backspace takes the x off again. Escape ends the focus and is used up by the field, so
        // Keyboard does not report it.
        _player.PressKey(Key.Backspace);
        _player.PressKey(Key.Escape);

        Assert.Equal("a潭堡", text);
        Assert.False(Keyboard.WentDown(Key.Escape));
        Assert.False(_host.Run.Input.WantsText);
    }

    [Fact]
    public void DraggingAListScrollsItWithoutClickingAndStopsAtItsEnd()
    {
        Vector2 position = default;
        List<int> clicked = [];
        Show(() =>
        {
            using GuiClip list = Gui.Scroll(new Rect(0, 0, 300, 200), ref position, new Vector2(280, 500));
            var column = GuiStack.Column(new Rect(0, 0, 280, 500));
            clicked.AddRange(Enumerable.Range(0, 10).Where(row => Gui.Button(column.Take(50), $"row {row}")));
        });
        Assert.Null(Gui.Find("row 9"));

        Vector2 grip = Gui.Find("row 3")!.Value.Center;
        _player.DragThrough(grip, grip + new Vector2(0, 500));
        _player.ClickAt(Gui.Find("row 9")!.Value.Center);

        // The content is 500 high in a view of 200, so the drag of 500 stops at 300, where row 9
        // lies 150 to 200 down the view.
        Assert.Equal(new Vector2(0, 300), position);
        Assert.Equal([9], clicked);
    }

    [Fact]
    public void AStillGuiIsAStillFrame()
    {
        Show(() => Gui.Button(Gui.Window(new Rect(0, 0, 300, 200), "title"), "caption"));
        using var painter = new Painter(_host.Run);
        // The screenshot gives the painter a picture to compare the later captures with.
        painter.Screenshot(100);

        _player.Frames(3);
        painter.Capture();
        Assert.False(painter.HasChanges);

        Show(() => { });
        painter.Capture();
        Assert.True(painter.HasChanges);
    }

    private void Show(Action draw)
    {
        _panel.Draw = draw;
        _player.Frames();
    }

    private sealed class Panel : Component
    {
        public Action? Draw { get; set; }

        protected override void OnGui() => Draw?.Invoke();
    }
}
