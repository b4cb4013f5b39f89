/*
 * Plays the superintendent's office from saved games that set the wanted progress. It covers the
 * greeting and the ending, then the bookcase, the safe, the secretaire, the radio and the ledger.
 * The safe takes up the most room: while one knob is held the other gears turn, and on release
 * they fall back to the last quarter they passed, so those tests depend on how many seconds a
 * press lasts. The private Hold measures that time, and OpenSafe must run before it.
 */
namespace Tarnhold.Tests;

public sealed class OfficeTests : IDisposable
{
    private const string BookShelved = "TaSuperintendentSetBook";
    private const string GearFitted = "TaSuperintendentSetGear";
    private const string Gear = "Tarnhold_Playground_Gear";

    private readonly HeadlessHost _host = new();
    private readonly Player _player;

    public OfficeTests() => _player = new Player(_host);

    private SuperintendentRoomSafeBox Safe => _player.Find<SuperintendentRoomSafeBox>();

    private string? ChatOnScreen => _player.IsChatting ? _player.Find<Window_Chat>().m_ParagraphId : null;

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("", Chats.OfficeFirstVisit)]
    [InlineData("WatchChat10175", null)]
    public void TheOfficeGreetsOnlyOnTheFirstVisit(string progress, string? greeting)
    {
        List<string> chats = [];
        // Listens before the room is entered, because the greeting comes during Enter.
        _player.LineShown += () => chats.Add(ChatOnScreen!);

        // Empty entries are removed so that the case without progress yields no flags at all,
        // where a plain split would yield one empty flag.
        Enter(progress.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        // The event fires for each line, so one chat can add its id several times. Distinct
        // reduces that to which chats were shown.
        Assert.Equal(greeting is null ? [] : [greeting], chats.Distinct());

        chats.Clear();
        _player.Restart();
        Assert.Equal(MissionName.MissionSuperintendentRoom, _player.Room);
        Assert.Empty(chats);
    }

    [Fact]
    public void OnceTheKeysAreOutEveryVisitToTheOfficeEndsTheNight()
    {
        // Written out here because Enter would settle the room, and this test has to catch the
        // chat and the ending one after the other.
        new SavedGame(MissionName.MissionSuperintendentRoom) { Flags = ["WatchChat10175", "TaGameOver"] }
            .WriteTo(_host.Device.DataFolder);
        _host.Start();
        // The second pass restarts after the ending was reached and must find the office again,
        // with the same chat and the same way out.
        foreach (bool isRestarted in (bool[])[false, true])
        {
            if (isRestarted)
                _player.Host.Restart();
            _player.EnterGame();
            _player.WaitUntil(() => _player.IsChatting, "the office's chat");

            Assert.Equal(Chats.OfficeWaitForHarrow, ChatOnScreen);
            Assert.Equal(MissionName.MissionSuperintendentRoom, _player.Room);
            _player.ReadChat();
            _player.WaitUntil(() => _player.Room == MissionName.MissionSucceed, "the ending");
        }
    }

    /// <summary>
    /// The chain is 2 7 3 5 4 1 6 0. The second case makes a false start with 0 1 and then gives
    /// the whole chain backwards, 0 6 1 4 5 3 7 2. The third swaps the last two books of that and
    /// must not open.
    /// </summary>
    [Theory]
    [InlineData("27354160", true)]
    [InlineData("0106145372", true)]
    [InlineData("06145327", false)]
    public void TheBooksSinkForAWholeChainFromEitherEnd(string books, bool opens)
    {
        Enter(BookShelved);
        _player.Tap("office/bookcase");

        foreach (char book in books)
            _player.Click($"book{book}");
        _player.Settle();

        Assert.Equal(opens, _player.HasDone("TaSuperintendentBookrack"));
        Assert.Equal(opens, _player.Find("book7").AnchoredPosition.Y == -185);
    }

    /// <summary>
    /// The gear with the number of the held brake stays put while the others turn, and the dome
    /// moves none. Positions are quarter turns and begin again at 0 after 3. In 0.3 seconds no gear
    /// gets as far as its first quarter.
    /// </summary>
    [Theory]
    [InlineData("brake1", 0.3f, new[] { 0, 0, 0, 0 })]
    [InlineData("brake2", 0.8f, new[] { 0, 0, 0, 1 })]
    [InlineData("brake3", 1.7f, new[] { 0, 1, 3, 0 })]
    [InlineData("brake1", 2.7f, new[] { 1, 0, 1, 1 })]
    [InlineData("dome", 2.7f, new[] { 0, 0, 0, 0 })]
    public void ReleasedGearsFallBackToTheLastPositionPassed(string held, float seconds, int[] positions)
    {
        OpenSafe();

        Hold(held, seconds);
        _player.Settle();

        Assert.Equal(positions, Safe.m_MyKey);
        // The angles are checked as well, so a gear that counts position 3 must also stand at 270
        // degrees and not where it was let go.
        Assert.Equal(positions.Select(position => position * 90f), Safe.m_roatateTrans.Select(gear => gear.Rotation));
    }

    [Fact]
    public void WhileABrakeIsHeldTheOtherGearsTurnSteadilyAndTheHeldOneKeepsItsPlace()
    {
        OpenSafe();
        // Moves the gears off zero first, so that the held gear has a place other than the
        // starting one to keep.
        Hold("brake1", 2.7f);
        _player.Settle();
        int[] start = [.. Safe.m_MyKey];
        float[] turnSeconds = [.. Safe.m_rotateTime];
        List<(double Seconds, float[] Angles)> samples = [];
        // Not a number means not pressed yet. The first call of the condition puts the current
        // time here, so the samples count from the press itself.
        double pressed = double.NaN;

        _player.Hold(_player.Find("brake2"), () =>
        {
            pressed = double.IsNaN(pressed) ? Clock.RealNow : pressed;
            samples.Add((Clock.RealNow - pressed, [.. Safe.m_roatateTrans.Select(gear => gear.Rotation)]));
            return Clock.RealNow - pressed >= 1.1;
        });

        Assert.Equal([1, 0, 1, 1], start);
        (double firstSeconds, float[] firstAngles) = samples[0];
        // Makes sure that the samples span more than a second, as a handful of early ones would
        // fit almost any speed.
        Assert.True(samples[^1].Seconds - firstSeconds > 1);
        foreach ((double seconds, float[] angles) in samples.Skip(1))
        {
            for (int gear = 0; gear < angles.Length; gear++)
            {
                // Steady turning means degrees in proportion to time, one full turn in
                // turnSeconds. Gear 2 is held and must not move. The value is not wrapped, so the
                // hold has to stay shorter than a full turn of any gear.
                double expected = gear == 2 ? 0 : 360 * (seconds - firstSeconds) / turnSeconds[gear];
                // Brings the difference into 0 to 360 even where the angle passed through zero:
                // from 350 to 10 is -340, which becomes 20.
                double turned = ((angles[gear] - firstAngles[gear]) % 360 + 360) % 360;
                Assert.True(Math.Abs(turned - expected) < 1, $"Gear {gear} after {seconds:0.00} s: {turned}°.");
            }
        }

        _player.Settle();
        // From 1 0 1 1, gear 1 passed one quarter and gear 3 two. Gear 0 passed none and fell
        // back.
        Assert.Equal([1, 1, 1, 3], Safe.m_MyKey);
        Assert.Equal(90f, Safe.m_roatateTrans[2].Rotation);
    }

    [Fact]
    public void HastyPressesNeitherMoveAGearNorSpoilTheSolution()
    {
        OpenSafe();
        Hold("brake1", 4.2f);
        Hold("brake2", 1.2f);
        // Nothing settles between these holds, so each press comes right after the last release,
        // while gears may still be falling back.
        Hold("brake2", 0.7f);
        Hold("brake2", 0.7f);
        Hold("brake2", 0.7f);
        for (int i = 0; i < 5; i++)
            Hold("brake3", 0.3f);
        // Five short presses later the positions are whole and exact, so the haste has neither
        // added nor lost a quarter.
        Assert.Equal([2, 1, 0, 1], Safe.m_MyKey);

        Hold("brake3", 0.7f);
        Hold("brake3", 0.7f);
        Hold("brake3", 0.7f);
        Hold("brake3", 0.7f);

        Assert.True(_player.HasDone("SuperintendentRoomSafeBox"));
    }

    /// <summary>
    /// The chat that follows the fitting lies over the safe, and the first press meant for a knob goes on with it.
    /// The rule of the knobs is engraved on the safe, so it can be read before, during and after the chat.
    /// </summary>
    [Fact]
    public void TheRuleOfTheKnobsStaysOnTheSafeWhileItsGearsAreTried()
    {
        // Enter takes no items, and the gear has to be in the bag here, so the save is written
        // out.
        new SavedGame(MissionName.MissionSuperintendentRoom) { Flags = ["WatchChat10175"], Items = [Gear] }
            .WriteTo(_host.Device.DataFolder);
        _host.Start();
        _player.EnterGame();
        _player.Settle();
        _player.Tap("office/safe");
        string rule = LanguageManager.Instance.GetText("office.safe.rules");
        Assert.Contains(rule, Sight.Labels().Select(label => label.Text));

        _player.Select(Gear);
        _player.Click("officeSafe/axle");
        _player.WaitUntil(() => _player.IsChatting, "the fitting's chat");
        // The place is noted once and clicked while the chat lies over it, as a player reaching
        // for the knob would do. Those clicks move the chat on until it closes.
        Vector2 knob = _player.Find("brake1").WorldPosition;
        while (_player.IsChatting)
        {
            Assert.Contains(rule, Sight.Labels().Select(label => label.Text));
            _player.ClickAt(knob);
            _player.Frames(3);
        }

        bool isReadWhileHeld = false;
        // The condition stores its result as it returns it, so the hold ends on the first frame
        // where the safe is touched and the rule can be read.
        _player.Hold(
            _player.Find("brake1"),
            () => isReadWhileHeld = Safe.m_isTouch && Sight.Labels().Any(label => label.Text == rule));
        Assert.True(isReadWhileHeld);
    }

    [Fact]
    public void ASecretaireSlotCyclesRoundItsPicturesAndTheKeyOpensTheFlap()
    {
        Enter();
        _player.Tap("office/secretaire");
        var secretaire = _player.Find<TaSuperintendentSecretaireLock>();
        Image slot = _player.Find("slot0").SceneObject.Get<Image>();

        // One full round and one tap more, so the slot must show picture 1 and not run past the
        // end.
        Tap("slot0", secretaire.m_Sprites.Length + 1);
        Assert.Same(secretaire.m_Sprites[1], slot.Picture);
        Assert.False(_player.HasDone("TaSuperintendentSecretaireLock"));

        // Slot 0 already shows its right picture, which the check of m_Key[0] below confirms, so
        // it is left out. The others start at picture 0 and need as many taps as their number.
        foreach ((int index, int picture) in secretaire.m_Key.Index().Skip(1))
            Tap($"slot{index}", picture);
        _player.Settle();

        Assert.Equal(1, secretaire.m_Key[0]);
        Assert.True(_player.HasDone("TaSuperintendentSecretaireLock"));
    }

    [Fact]
    public void HarrowsRadioTurnsBackFromNoughtToItsLastMarkAndTunesByEitherWay()
    {
        Enter("TaSuperintendentSecretaireLock", "TaSuperintendentLedger");
        _player.Tap("office/radio");
        var radio = _player.Find<TaSuperintendentFM>();
        float start = _player.Find("officeRadio/dial0").Rotation;

        _player.Click("officeRadio/back0");
        _player.Settle();

        // One step back from 0 gives 7, so the dial has eight marks of 45 degrees each.
        Assert.Equal([7, 0, 0, 0], radio.m_MyKey);
        float turned = _player.Find("officeRadio/dial0").Rotation - start;
        Assert.Equal(45, (turned % 360 + 360) % 360, precision: 3);

        // 5 2 1 4: the first dial goes on back from 7, the others forward.
        foreach ((string button, int turns) in new[] { ("back0", 2), ("forward1", 2), ("forward2", 1), ("back3", 4) })
        {
            // Two steps back take the first dial from 7 to 5. Four back from 0 reach 4, just as
            // four forward would on eight marks.
            for (int i = 0; i < turns; i++)
                _player.Click($"officeRadio/{button}");
        }

        _player.Settle();
        Assert.True(_player.HasDone("TaSuperintendentFM"));
    }

    [Fact]
    public void TheLedgerWaitsOnTheDeskUntilItHasBeenReadToTheEnd()
    {
        Enter("TaSuperintendentSecretaireLock");
        _player.Tap("open-ledger");
        // Only one page is turned, so the restart comes before the end of the ledger.
        _player.Tap("officeLedger/page");

        _player.Restart();

        Assert.True(_player.CanClick("open-ledger"));
        // The radio must stay out of reach, since the ledger comes before it.
        Assert.False(_player.CanClick("office/radio"));
    }

    private void OpenSafe()
    {
        Enter(GearFitted);
        _player.Tap("office/safe");
    }

    private void Hold(string target, float seconds)
    {
        // The time to let go is fixed before the press begins, so the seconds include whatever the
        // press itself takes.
        double letGo = Clock.RealNow + seconds;
        _player.Hold(_player.Find(target), () => Clock.RealNow >= letGo);
    }

    private void Tap(string target, int times)
    {
        for (int i = 0; i < times; i++)
            _player.Click(target);
    }

    /// <summary>
    /// Each argument is one whole flag, and a call without arguments starts the office with no
    /// progress.
    /// </summary>
    private void Enter(params string[] progress)
    {
        new SavedGame(MissionName.MissionSuperintendentRoom) { Flags = progress }.WriteTo(_host.Device.DataFolder);
        _host.Start();
        _player.EnterGame();
        _player.Settle();
    }
}
