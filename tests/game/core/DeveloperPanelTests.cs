/*
 * Drives the developer panel and the time-scale keys as a player would, with key presses and
 * clicks, and judges them by the captions drawn and by Clock.Scale. Start receives the build
 * settings: DeveloperBuild lets Escape open the panel, an empty object does not. Tests that add
 * controls of their own run a frame first and then call DevViewMaker.AddContent with a path that
 * names the sub-panel. Click and Centre find controls by their caption. A few tests check layout,
 * registration order and path splitting without starting the game.
 */
namespace Tarnhold.Tests;

public sealed class DeveloperPanelTests : StartUpFixture
{
    private const string DeveloperBuild = """{ "db": 500 }""";

    [Fact]
    public void EscapeOpensTheFirstPanelOnlyInADeveloperBuild()
    {
        Start(("BuildSet", "{}"));
        Player.PressKey(Key.Escape);
        Assert.False(DevGUIRenderer.IsOpen);

        Clock.Scale = 1;
        // Each press acts on the scale the last one left, so the order matters: 1 goes up to 2,
        // back to 1, and then M sets 0.1. The keys work here although this is no developer build.
        foreach (var (key, scale) in (ReadOnlySpan<(Key, float)>)[(Key.Period, 2), (Key.Comma, 1), (Key.M, 0.1f)])
        {
            Player.PressKey(key);
            Assert.Equal(scale, Clock.Scale, 4);
        }

        Player.PressKey(Key.Slash);
        Assert.Equal(1, Clock.Scale);
    }

    [Fact]
    public void TheTimeScaleKeysStopAtTheirBounds()
    {
        Start(("BuildSet", "{}"));
        Clock.Scale = 1;
        // Seven doublings would reach 128, so ending on exactly 100 shows the upper bound.
        for (int i = 0; i < 7; i++)
            Player.PressKey(Key.Period);
        Assert.Equal(100, Clock.Scale);

        Clock.Scale = 0.01f;
        Player.PressKey(Key.Comma);
        Assert.Equal(0.01f, Clock.Scale);
    }

    [Fact]
    public void TheFirstPanelListsItsControlsInOrderAndClosesAgain()
    {
        Start(("BuildSet", DeveloperBuild));
        Player.PressKey(Key.Escape);

        Assert.True(DevGUIRenderer.IsOpen);
        // The text after the first colon is a running time that changes, so it is cut off and only
        // the colon is kept.
        Assert.Equal(
            ["Root", "关闭", "总游戏时长:", "本次游戏时长:", "打开Reporter", "Max面板"],
            Gui.Captions.Select(caption => caption.Split(':')[0] + (caption.Contains(':') ? ":" : "")));

        Click("关闭");
        Assert.False(DevGUIRenderer.IsOpen);
        // Escape toggles the panel: this press opens it again after the button closed it, and the
        // next one closes it.
        Player.PressKey(Key.Escape);
        Assert.True(DevGUIRenderer.IsOpen);
        Player.PressKey(Key.Escape);
        Assert.Empty(Gui.Captions);
    }

    [Fact]
    public void TheLogButtonShowsTheConsoleAndClosesThePanel()
    {
        Start(("BuildSet", DeveloperBuild));
        Player.PressKey(Key.Escape);

        Click("打开Reporter");
        EngineLog.Warning("seen in the console");
        // The console shows the warning only once a frame has been drawn after it.
        Player.Frames();

        Assert.False(DevGUIRenderer.IsOpen);
        Assert.Contains("Console", Gui.Captions);
        Assert.Contains("seen in the console", Gui.Captions);
    }

    [Fact]
    public void PathsMakeEachSubPanelOnceWithItsWayBack()
    {
        Start(("BuildSet", DeveloperBuild));
        Player.Frames();
        var x = new DevLabel("x");
        var y = new DevLabel("y");

        DevViewMaker.AddContent("A/B", x);
        // The first call has already made A on the way to B, so this one must reuse it; each
        // sub-panel starts with its back button, followed by its controls in the order they were
        // added.
        DevViewMaker.AddContent("A", y);

        var root = (DevPannel)DevGUIRenderer.root!;
        var a = (DevPannel)((DevButtonNext)root.FindChild("A")!).NextPannel!;
        var b = (DevPannel)((DevButtonNext)a.FindChild("B")!).NextPannel!;
        Assert.Single(root.GetContents, control => control.NameID == "A");
        Assert.Equal(["返回", "B", "y"], a.GetContents.Select(control => control.NameID));
        Assert.Equal(["返回", "x"], b.GetContents.Select(control => control.NameID));
        Assert.Same(root, ((DevButtonBack)a.GetContents[0]).PrevPannel);

        Host.ExpectError("不是 IDevGUIContainer 类型");
        // The label y cannot hold controls, so the walk stops there, logs the error, and puts z
        // into A, the last panel it reached.
        DevViewMaker.AddContent("A/y/deeper", new DevLabel("z"));
        Assert.Equal("z", a.GetContents[^1].NameID);
    }

    [Fact]
    public void AFieldTakesWhatIsTypedAndTheKeysStayLetters()
    {
        Start(("BuildSet", DeveloperBuild));
        Player.Frames();
        List<string> typed = [];
        DevViewMaker.AddContent("", new DevInput("find", typed.Add));
        Player.PressKey(Key.Escape);

        // The empty field is the one control without a caption.
        Player.ClickAt(Centre(""));
        Clock.Scale = 1;
        Player.Type("m.");
        // With no field in use, these two keys would change the time scale; while the field is
        // being typed in, the scale must stay at 1.
        Player.PressKey(Key.M);
        Player.PressKey(Key.Period);

        Assert.Equal(["m."], typed);
        Assert.Equal(1, Clock.Scale);
    }

    [Fact]
    public void ControlsFillColumnsOfFifteen()
    {
        var panel = new DevPannel("grid");

        // Cells fill downward, 60 apart for a height of 50. Cell 14 is the last of the first
        // column, at y 840, and cell 15 starts the next one at x 210.
        Assert.Equal(new Rect(0, 14 * 60, 200, 50), panel.CellOf(14));
        Assert.Equal(new Rect(210, 0, 200, 50), panel.CellOf(15));
    }

    [Fact]
    public void SubPanelsAreReachedAndLeftByTheirButtons()
    {
        Start(("BuildSet", DeveloperBuild));
        Player.Frames();
        int presses = 0;
        DevViewMaker.AddContent("Tools", new DevButtonDelegate("Press", () => presses++));
        Player.PressKey(Key.Escape);

        Click("Tools");
        Click("Press");
        Assert.Equal(1, presses);
        Player.PressKey(Key.Escape);
        // Closing and reopening comes back to the sub-panel that was open, not to the root.
        Player.PressKey(Key.Escape);
        Assert.Contains("Press", Gui.Captions);

        Click("返回");
        Assert.Contains("打开Reporter", Gui.Captions);
    }

    [Fact]
    public void RegistrationsAreMadeOnceEachInTheOrderOfTheirIndex()
    {
        List<int> order = [];

        // The callback must run by rising index, whatever order the types are found in.
        DevUtility.CreateInherit<DevelopeButtonRegister>(register => order.Add(register.index));

        Assert.Equal([-999, 10], order);
        Assert.Equal(new Pixel(0, 0, 102, 128), DevUtility.CreateTexture(2, 2, DevDrawStyle.LabelBackground)[1, 1]);
    }

    /// <summary>
    /// All but the last name form the folder, and a doubled slash counts as one.
    /// </summary>
    [Theory]
    [InlineData("a", "", "a")]
    [InlineData("a/b", "a", "b")]
    [InlineData("a//b", "a", "b")]
    [InlineData("a/b/c", "a/b", "c")]
    public void APathSplitsIntoItsFolderAndName(string path, string folder, string name) =>
        Assert.Equal((folder, name), DevelopeButtonRegister.SplitPath(path));

    /// <summary>Clicks the control, and lets a frame show what the click has led to.</summary>
    private void Click(string caption)
    {
        Player.ClickAt(Centre(caption));
        Player.Frames();
    }

    private Vector2 Centre(string caption)
    {
        Rect? found = Gui.Find(caption);
        // Names the missing caption in the failure, and guards the read of Value below, which
        // throws when nothing was found.
        Assert.True(found.HasValue, $"Nothing reads \"{caption}\".");
        return found.Value.Center;
    }
}
