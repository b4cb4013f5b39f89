/*
 * Covers the start of the game and the ways into and out of it: broken content, the system's
 * language, the sound switch, the opening, odd saves and the return to the title. What a test
 * changes on the device or in the data folder has to be in place before the start, because it is
 * the start that is tested with it. Most tests then use the fixture's Start or EnterLab, and read
 * the result from the game's singletons or through Player.
 */
namespace Tarnhold.Tests;

public sealed class StartUpTests : ShellFixture
{
    [Theory]
    [InlineData("tarnholdtextures", null)]
    [InlineData("tarnholdgamedata", "not a bundle")]
    [InlineData("Android", null)]
    public void AMissingOrDamagedBundleEndsTheRunWithOneLine(string bundle, string? content)
    {
        // The content is copied into the test's own data folder, so the real content stays
        // untouched. The named bundle is left out when content is null, and otherwise replaced by
        // that text.
        string copy = PathOf("content");
        foreach (string file in Directory.GetFiles(Host.Device.ContentFolder, "*", SearchOption.AllDirectories))
        {
            string link = Path.Combine(copy, Path.GetRelativePath(Host.Device.ContentFolder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(link)!);
            if (Path.GetFileName(file) != bundle)
                File.Copy(file, link);
            else if (content is not null)
                File.WriteAllText(link, content);
        }

        Host.Device.ContentFolder = copy;
        Host.ExpectError(bundle);
        // The fixture's Start would wait for a shell that never comes here, so the host is started
        // directly and given a few frames to fail.
        Host.Start();
        Player.Frames(3);

        Assert.Contains(bundle, Host.Run.Failure);
        Assert.False(UIRoot.Exists);
    }

    /// <summary>
    /// Together the rows go once round the button's cycle: Chinese, Latin, Japanese and back to
    /// Chinese.
    /// </summary>
    [Theory]
    [InlineData(DeviceLanguage.ChineseTraditional, Script.Chinese, Script.Latin)]
    [InlineData(DeviceLanguage.Other, Script.Latin, Script.Japanese)]
    [InlineData(DeviceLanguage.Japanese, Script.Japanese, Script.Chinese)]
    public void TheLanguageFollowsTheSystemUntilItsButtonRelabelsWhatIsOpen(
        DeviceLanguage system, Script first, Script next)
    {
        Host.Device.Language = system;
        Start();
        Window_Start start = Player.Find<Window_Start>();
        Assert.Equal(first, Fonts.Script);

        // This forgets the setting, but not the language on screen.
        start.DeleteSave();
        start.Btn_SettingClick();
        string[] before = [Player.Read("Window_Setting/title"), Player.Read("Window_Start/start")];
        Player.Click("Window_Setting/language");

        Assert.Equal(next, Fonts.Script);
        // No old word may remain in either window, so the start window under the settings has to
        // be relabelled too.
        Assert.Empty(before.Intersect([Player.Read("Window_Setting/title"), Player.Read("Window_Start/start")]));
    }

    [Fact]
    public void TheSoundSwitchSilencesEverythingAndThenPlaysTheMusicThatIsDue()
    {
        EnterLab();
        List<string> heard = [];
        App.Mixer.Started += clip => heard.Add(clip.Name);
        SoundManager sound = SoundManager.Instance;

        sound.PlayBGM(SoundName.gameBg);
        sound.PlayBGM(SoundName.gameBg);
        sound.ToggleSound();
        sound.PlayEffect(SoundName.pickup);
        sound.PlayBGM(SoundName.gamePrisonBreakBg);
        sound.ToggleSound();

        // The second request for the same music does not start it again. While the sound is off
        // the pickup is lost, but the music asked for is remembered: switching on starts it, and
        // then the button's click is heard.
        Assert.Equal(["gameBg", "gamePrisonBreakBg", "button"], heard);
    }

    [Fact]
    public void AnImpatientNewPlayerSeesTheOpeningOnceAndReachesTheHall()
    {
        Start();
        // The point is taken once, while the button is there. The condition below clicks it at
        // each check, so the clicks go on through the opening after the button has gone.
        Vector2 start = Player.PointOn("Window_Start/start");
        Player.WaitUntil(
            () =>
            {
                Player.ClickAt(start);
                return Missions.m_MissionNow is not null;
            },
            "the hall",
            seconds: 120);

        Assert.Equal(MissionName.MissionInlet, Missions.m_MissionNow!.m_MissionName);
        Assert.Null(Window_Start.Existing);
        Assert.False(UIRoot.Instance.IsInputBlocked);
    }

    [Fact]
    public void ALastRoomThatIsNoRoomOpensTheHallAndAnUnknownItemIsPassedOver()
    {
        // C# lets any number be cast to an enum, so the save can name a room that does not exist.
        new SavedGame((MissionName)99) { Items = ["Tarnhold_Nowhere_Thing", Towel] }.WriteTo(Host.Device.DataFolder);
        Host.ExpectError("Tarnhold_Nowhere_Thing");
        Start();
        Player.EnterGame();

        Assert.Equal(MissionName.MissionInlet, Player.Room);
        Assert.True(Bag.HasItem(Towel));
        // Only the towel fills a slot; the unknown item must not leave one taken.
        Assert.Equal(1, Scenes.FindAll<BagItem>().Count(slot => slot.m_Info is not null));
    }

    [Theory]
    [InlineData("accept", false)]
    [InlineData("cancel", true)]
    public void APlayerWhoHasEscapedChoosesBetweenStartingOverAndGoingOn(string answer, bool keepsSave)
    {
        new SavedGame(MissionName.MissionInlet) { Items = [Towel] }.WriteTo(Host.Device.DataFolder);
        Start();
        GameDataManager.SaveQuidData(SettingKeys.Escaped);
        Player.Click("Window_Start/start");
        Player.Tap("Window_CW/" + answer);
        Player.WaitUntil(() => Player.IsChatting || Player.Room is not null, "the opening or the hall");

        // Accepting loses both the towel and the mark of having escaped, and cancelling keeps
        // both.
        Assert.Equal((keepsSave, keepsSave), (Player.Has(Towel), GameDataManager.IsPassMission()));
    }

    [Fact]
    public void GoingHomeInTheMiddleOfTheTutorialLeavesNothingOfIt()
    {
        Start();
        Player.EnterGame();
        Player.Settle();
        Bag.Give(Pen);
        // The item and the blocked input are left as they are on purpose: the second entry must
        // work in spite of the block and find the bag without the pen.
        UIRoot.Instance.BlockInput();

        GameManager.Instance.BackToStart();
        Player.EnterGame();

        Assert.False(Bag.HasItem(Pen));
    }
}
