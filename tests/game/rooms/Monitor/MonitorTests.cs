/*
 * Plays the monitor room as a player would, through a HeadlessHost and a Player that belong to one
 * test each. Enter writes a saved game with the wanted progress, starts the host and goes into the
 * room, and it must come before anything is clicked. Most tests concern the wall of screens: a
 * wave of screens lights up, holding a lit one darkens it and leads to the next wave, and one left
 * too long rings the alarm and sends the game back to the first wave. The rest cover the clock,
 * the log-in, the fuses and the random draw of screens.
 */
namespace Tarnhold.Tests;

public sealed class MonitorTests : IDisposable
{
    /// <summary>
    /// Flags are parted by single spaces, because Enter splits the text there. Anything appended
    /// has to begin with a space, as in LoggedIn.
    /// </summary>
    private const string Powered = "DoorNumberPasswordLock WatchChat10170 TaMonitorFuseBox";
    private const string LoggedIn = Powered + " TaComputerStartingUp WatchChatmonitor.wall";
    private const string PasswordCard = "Tarnhold_Monito_PasswordCard";

    private readonly HeadlessHost _host = new();
    private readonly Player _player;

    public MonitorTests() => _player = new Player(_host);

    /// <summary>
    /// Searched anew at each use, so after the wall is closed and reopened it gives the one now
    /// open. A test that needs the closed wall must keep its own reference.
    /// </summary>
    private TaComputerMonitor Wall => _player.Find<TaComputerMonitor>();

    /// <summary>
    /// Null while no chat is open, so one comparison can say both that a chat is shown and which
    /// one.
    /// </summary>
    private string? ChatOnScreen => _player.IsChatting ? _player.Find<Window_Chat>().m_ParagraphId : null;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The second case lacks the flag of the wall's own chat, so that chat comes first and has to
    /// be read before a screen lights.
    /// </summary>
    [Theory]
    [InlineData(LoggedIn)]
    [InlineData(Powered + " TaComputerStartingUp")]
    public void AHeldScreenGoesDarkAfterAHundredFrames(string progress)
    {
        Enter(progress);
        _player.Click("monitor/to-wall");
        _player.ReadChat();
        _player.Frames(2);
        // Single also checks that the first wave lights exactly one screen.
        TaComputerMonitorItem lit = Assert.Single(Wall.m_monitorItems, screen => screen.m_isStarTime);

        _player.Hold(lit.Node, () => !lit.m_isStarTime, seconds: 4);

        // The index starts at 0, so 1 means that darkening the only lit screen moved the game on
        // to the second wave.
        Assert.Equal(1, Wall.m_randIndex);
    }

    [Fact]
    public void HoldingEachLitScreenInTurnBlindsTheCamerasWithTimeToSpare()
    {
        Enter(LoggedIn);
        _player.Click("monitor/to-wall");
        float worstTimer = 0;
        while (!Flags.CamerasBlinded.IsSet)
        {
            _player.Frames();
            TaComputerMonitorItem? lit = Array.Find(Wall.m_monitorItems, screen => screen.m_isStarTime);
            Assert.False(Wall.IsAlarmRinging);
            // Between waves no screen is lit, so the loop just lets another frame pass.
            if (lit is null)
                continue;
            _player.Hold(lit.Node, () =>
            {
                // Takes the fullest timer of all the screens, not only of the held one, since the
                // others in a wave run on while they wait their turn.
                worstTimer = Math.Max(worstTimer, Wall.m_monitorItems.Max(screen => screen.Node.SceneObject
                    .Get<Image>().FillAmount));
                return !lit.m_isStarTime;
            });
        }

        // The upper bound keeps a margin for a player slower than this one, and the lower bound
        // notices if the game becomes so slow that nothing presses.
        Assert.InRange(worstTimer, 0.5f, 0.8f);
        _player.Settle();
        Assert.False(_player.HasPopUp);
    }

    [Fact]
    public void OnceTheCamerasAreBlindTheWallOpensDarkWithNothingToPlayOrPay()
    {
        Enter(LoggedIn + " TaComputerMonitor");

        _player.Tap("monitor/to-wall");
        // Waits longer than a screen stays lit, so a wave started by mistake would have had time
        // to run out and bring the alarm.
        _player.Wait(TaComputerMonitorItem.LitSeconds + 1);

        Assert.DoesNotContain(Wall.m_monitorItems, screen => screen.m_isStarTime);
        Assert.Equal(1, Wall.m_blackImage.Alpha);
        Assert.False(UIRoot.Instance.m_SkipImage.IsLive);
        Assert.False(_player.IsChatting);
    }

    [Fact]
    public void ClosingTheWallDuringTheAlarmStopsItAndTheGameBeginsAgainAtTheFirstWave()
    {
        Enter(LoggedIn);
        _player.Click("monitor/to-wall");
        HoldTheFirstWave();
        // Nobody holds the second wave, so its time runs out and the alarm has been ringing for
        // about half a second when the wall is closed.
        _player.Wait(TaComputerMonitorItem.LitSeconds + 0.5f);
        TaComputerMonitor wall = Wall;
        Assert.True(wall.IsAlarmRinging);

        _player.PutAllAway();
        // The alarm lasts about 3.6 seconds before its chat, so 8 seconds are enough for a chat or
        // a new wave that had survived the closing to show itself.
        _player.Wait(8);

        Assert.Equal(
            (false, false, 0f),
            (_player.IsChatting, wall.m_monitorItems.Any(screen => screen.m_isStarTime), wall.m_redImage.Alpha));
        _player.Click("monitor/to-wall");
        _player.Frames(2);
        // The wall was closed in the second wave, so index 0 with one lit screen shows that no
        // progress was kept.
        Assert.Equal((0, 1), (Wall.m_randIndex, Wall.m_monitorItems.Count(screen => screen.m_isStarTime)));
        Assert.Equal(TaComputerMonitor.SkipPrice, UIRoot.Instance.Buttons.m_SkipNum);
    }

    [Fact]
    public void ATimeOutFlashesTheAlarmAndAfterItsWordBeginsAgainAtTheFirstWave()
    {
        Enter(LoggedIn);
        _player.Click("monitor/to-wall");
        HoldTheFirstWave();

        _player.WaitUntil(() => Wall.IsAlarmRinging, "the alarm", TaComputerMonitorItem.LitSeconds + 1);
        double rang = Clock.RealNow;
        _player.WaitUntil(() => _player.IsChatting, "the alarm's chat");

        // Measured from the first frame on which the alarm is seen to the first on which its chat
        // is.
        Assert.InRange(Clock.RealNow - rang, 3.5, 3.7);
        Assert.Equal(Chats.CamerasCaughtUs, ChatOnScreen);
        // The index is still 1 while the chat is open. The game goes back to 0 only once the chat
        // has been read.
        Assert.Equal((0f, 1), (Wall.m_redImage.Alpha, Wall.m_randIndex));
        Assert.DoesNotContain(Wall.m_monitorItems, screen => screen.m_isStarTime);

        _player.ReadChat();
        _player.Frames();
        Assert.Equal(
            (0, Wall.m_randNumber[0]),
            (Wall.m_randIndex, Wall.m_monitorItems.Count(screen => screen.m_isStarTime)));
    }

    /// <summary>The cameras are stored as blinded before their chat, which tells that Ilya can take the keys.</summary>
    [Fact]
    public void TheBlindedCamerasChatCutShortByTheEndOfTheGameIsHeardAgainOnce()
    {
        Enter(LoggedIn);
        // Exactly the price, so the skip can be paid for once.
        GameDataManager.Gold = TaComputerMonitor.SkipPrice;
        _player.Click("monitor/to-wall");
        _player.Frames(2);
        _player.Click(UIRoot.Instance.m_SkipImage.Node);
        _player.Frames();
        Assert.Equal(Chats.CamerasBlindedForTheNight, ChatOnScreen);
        List<string> heard = [];
        // Attached after the chat has opened, so it records only what is shown from the restart
        // onwards.
        _player.LineShown += () => heard.Add(ChatOnScreen!);

        _player.Restart();
        Assert.Contains(Chats.CamerasBlindedForTheNight, heard);
        // The first restart played the chat to its end, so the list is emptied to show that the
        // second one stays silent.
        heard.Clear();
        _player.Restart();
        _player.Tap("monitor/to-wall");

        Assert.Empty(heard);
        Assert.True(Flags.CamerasBlinded.IsSet);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(2, false)]
    public void TheSkipCostsThreeGoldWhateverTheSkipTableSaysAndBlindsTheCameras(int gold, bool blinds)
    {
        Enter(LoggedIn);
        GameDataManager.Gold = gold;
        _player.Click("monitor/to-wall");
        _player.Frames(2);
        Assert.Equal(TaComputerMonitor.SkipPrice, UIRoot.Instance.Buttons.m_SkipNum);

        _player.Click(UIRoot.Instance.m_SkipImage.Node);
        _player.Frames();

        // With 3 gold the price leaves 0 and the cameras are blinded. With 2 nothing is taken and
        // nothing is solved.
        Assert.Equal((blinds ? 0 : gold, blinds), (GameDataManager.Gold, Flags.CamerasBlinded.IsSet));
        Assert.Equal(blinds ? Chats.CamerasBlindedForTheNight : null, ChatOnScreen);
        // A refused skip must leave the wave running, while a paid one darkens the screens.
        Assert.Equal(!blinds, Wall.m_monitorItems.Any(screen => screen.m_isStarTime));
    }

    [Fact]
    public void ALetGoScreenLosesItsRingButNotItsTime()
    {
        Enter(LoggedIn);
        _player.Click("monitor/to-wall");
        _player.Frames(2);
        TaComputerMonitorItem lit = Array.Find(Wall.m_monitorItems, screen => screen.m_isStarTime)!;

        _player.Hold(lit.Node, () => lit.m_circleProgress.FillAmount >= 0.5f);
        // Read after the release. The ring has gone back to 0 by then, but the time spent holding
        // still counts, so letting go gains the player nothing.
        float timer = lit.SceneObject.Get<Image>().FillAmount;

        Assert.Equal(0, lit.m_circleProgress.FillAmount);
        Assert.True(lit.m_isStarTime);
        Assert.InRange(timer, 0.15f, 0.25f);
    }

    [Fact]
    public void TheClockHandsStepAnHourClockwiseAndTheNightRoundOpensTheDoor()
    {
        Enter(Powered);
        _player.Tap("monitor/to-clock");
        TaMonitoClockLock clock = _player.Find<TaMonitoClockLock>();
        Node hour = _player.Find("monitorClock/hour");
        for (int i = 0; i < 12; i++)
            _player.Click("monitorClock/hour-knob");
        _player.Settle();
        // Twelve clicks make a full round, so the hand is back at the hour it started from. An
        // hour is 30 degrees and clockwise is negative: 10 × -30 = -300.
        Assert.Equal((10, -300f), (clock.m_MyKey[0], hour.Rotation));

        // Four hours on from 10 is 2 o'clock.
        for (int i = 0; i < 4; i++)
            _player.Click("monitorClock/hour-knob");
        for (int i = 0; i < 9; i++)
            _player.Click("monitorClock/minute-knob");
        _player.Settle();
        _player.Tap("monitorClock/card");

        Assert.True(_player.Has(PasswordCard));
    }

    /// <summary>
    /// The eighth digit is dropped, so 12345678 shows 1234567. The right number has only six digits
    /// and opens without filling the display.
    /// </summary>
    [Theory]
    [InlineData("12345678", "1234567", false)]
    [InlineData("380514", "380514", true)]
    public void TheLogInTakesSevenDigitsAtMost(string typed, string shown, bool opens)
    {
        Enter(Powered, PasswordCard);
        _player.Tap("monitor/to-computer");
        foreach (char digit in typed)
            _player.Click($"monitorComputer/key{digit}");
        _player.Settle();

        TaComputerStartingUp computer = _player.Find<TaComputerStartingUp>();
        Assert.Equal((shown, opens), (computer.m_CorrectKeys, _player.HasDone("TaComputerStartingUp")));
        // The card has no use once the guard's number is in, so it leaves the bag then and only then.
        Assert.Equal(!opens, _player.Has(PasswordCard));
    }

    [Theory]
    [InlineData(6, 1)]
    [InlineData(6, 6)]
    [InlineData(3, 2)]
    public void RandomScreensAreDistinctAndOnTheWall(int total, int count)
    {
        _host.Start();
        // The draw is random, so one run could pass by luck.
        for (int run = 0; run < 50; run++)
        {
            int[] drawn = TaComputerMonitor.GetRandomSequence(total, count);
            // When 6 are drawn from 6, distinct and in range together mean that each screen comes
            // up once.
            Assert.Equal(count, drawn.Distinct().Count());
            Assert.All(drawn, index => Assert.InRange(index, 0, total - 1));
        }
    }

    /// <summary>
    /// Brings an open wall from its first wave to its second. The two frames give the first wave
    /// time to light, and without them no lit screen would be found.
    /// </summary>
    private void HoldTheFirstWave()
    {
        _player.Frames(2);
        TaComputerMonitorItem lit = Array.Find(Wall.m_monitorItems, screen => screen.m_isStarTime)!;
        _player.Hold(lit.Node, () => !lit.m_isStarTime);
        Assert.Equal(1, Wall.m_randIndex);
    }

    [Fact]
    public void TheFusesPrintTheSignsOfArithmeticAndTheBoxStillReckonsWithItsOwn()
    {
        Enter("DoorNumberPasswordLock WatchChat10170");
        _player.Tap("monitor/to-fuse");

        // Index pairs each fuse with its number of turns: fuse 3 gets 5 and fuse 4 gets 4. One to
        // five turns print plus, minus, times, divide and equals, which is why the equals sign
        // comes before the divide sign below.
        foreach ((int fuse, int turns) in new[] { 1, 2, 3, 5, 4 }.Index())
        {
            for (int i = 0; i < turns; i++)
                _player.Click($"monitorFuse/fuse{fuse}");
        }

        string[] printed = [.. Enumerable.Range(0, 5).Select(i => _player.Read($"monitorFuse/sign{i}"))];
        Assert.Equal(["+", "−", "×", "=", "÷"], printed);
        Assert.Empty(Sight.TextProblems());
        _player.Settle();
        Assert.True(_player.HasDone("TaMonitorFuseBox"));
    }

    private void Enter(string progress, params string[] items)
    {
        // The save has to lie in the data folder before the host starts and the game is entered,
        // or the chosen progress would not be there to load.
        new SavedGame(MissionName.MissionMonitoRoom) { Flags = progress.Split(' '), Items = items }
            .WriteTo(_host.Device.DataFolder);
        _host.Start();
        _player.EnterGame();
        _player.Settle();
    }
}
