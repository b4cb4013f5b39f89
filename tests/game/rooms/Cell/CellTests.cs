/*
 * Plays the cell chapter through a headless host, from the first night to the wood chips thrown
 * from the passage. The constants are cumulative stages of progress; Enter saves one of them with
 * a room and items, then starts the game there. Most tests restart between the moment a step is
 * stored and the moment its lines are spoken, and then check that the lines are still heard and
 * that no step is lost or repeated.
 */
namespace Tarnhold.Tests;

public sealed class CellTests : IDisposable
{
    // Each stage of the chapter, as the flags that it adds to the one before.
    private const string Arrived = "TarnholdUseKey TaInletHandPanel";
    private const string Climbed = Arrived + " TaRoomLadderUp";
    private const string FirstDay = Climbed + " WatchChat10009";
    private const string WithBlade = FirstDay + " TarnholdClinicGetBlade WatchChat10091";
    private const string WithCard = WithBlade + " TaUpperUseBlade TaRoomUseCardPaper";
    private const string StarFound = WithCard + " TaRoomCardMove RoomNoteBookPanelStar";
    private const string KeyCast = StarFound + " WatchChat10018 TaAWorkshopStoveGetKey WatchChat10024";
    private const string LastNight = KeyCast + " WatchChat10074";

    private readonly HeadlessHost _host = new();
    private readonly Player _player;

    public CellTests() => _player = new Player(_host);

    private TaRoomCardMove Card => _player.Find<TaRoomCardMove>();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Each save stops just before the flag of the night's own chat, so entering the room must play
    /// that night. The first two leave the cell door open, and a tap leads to the inlet; after the
    /// third it stays shut, and the tap leaves the player in the cell.
    /// </summary>
    [Theory]
    [InlineData(Climbed, "536", "10009", true)]
    [InlineData(StarFound, "537", "10018", true)]
    [InlineData(KeyCast, "538", "10074", false)]
    public void ANightThatWasCutShortPlaysAgain(string progress, string caption, string chat, bool opensDoor)
    {
        Enter(MissionName.MissionRoom, progress);

        // Compared through the language table, so the test does not depend on the wording.
        Assert.Equal(LanguageManager.Instance.GetText(caption), _player.Read("dayText"));
        Assert.True(Window_Chat.IsWatched(chat));
        Assert.Equal(opensDoor ? 1 : 0, _player.Find<MissionRoom>().m_doorImage.Alpha);
        _player.Tap("cell-door");
        Assert.Equal(opensDoor ? MissionName.MissionInlet : MissionName.MissionRoom, _player.Room);
    }

    /// <summary>
    /// The cell door is tried on both sides of the first morning: shut at Arrived, open after the
    /// night that follows Climbed, and shut again at WithBlade.
    /// </summary>
    [Theory]
    [InlineData(MissionName.MissionRoom, Arrived, "cell-door")]
    [InlineData(MissionName.MissionRoom, WithBlade, "cell-door")]
    [InlineData(MissionName.SecondFloorPassage1, FirstDay, "stairs-down")]
    [InlineData(MissionName.SecondFloorPassage1, WithBlade, "onwards")]
    public void AWayStaysShutUntilItsTime(MissionName room, string progress, string way)
    {
        Enter(room, progress);

        _player.Tap(way);

        Assert.Equal(room, _player.Room);
    }

    [Fact]
    public void TheCardFitsOnlyItsOwnPageAndTheStarLeadsToTheCellFromAnyRoom()
    {
        Enter(MissionName.SecondFloorPassage1, WithCard, Items.Notebook);
        _player.Select(Items.Notebook);
        _player.Settle();

        // Dropped exactly on its target but on the wrong page, the card must stay movable.
        DropCard(miss: 0);
        Assert.True(Card.isMove);
        while (_player.Sees("next-page"))
            _player.Tap("next-page");
        // m_excursion is the allowed distance from the target: 5 beyond it the card does not hold,
        // 5 within it does.
        DropCard(miss: Card.m_excursion + 5);
        Assert.False(_player.Sees("card/star"));
        DropCard(miss: Card.m_excursion - 5);
        // After the restart the star is found by turning pages alone, so the card's place was
        // stored.
        _player.Restart();
        _player.Select(Items.Notebook);
        _player.Settle();
        while (!_player.Sees("card/star"))
            _player.Tap("next-page");
        _player.Tap("card/star");

        Assert.Equal(MissionName.MissionRoom, _player.Room);
        Assert.True(Window_Chat.IsWatched(Chats.SecondMorning));
        Assert.False(_player.Has(Items.Notebook));
    }

    /// <summary>The star is stored as found, and the notebook is gone, before Ilya's plan is read to its end.</summary>
    [Fact]
    public void IlyasPlanCutShortByTheEndOfTheGameIsReadAgainBeforeTheNight()
    {
        Enter(MissionName.MissionRoom, WithCard + " TaRoomCardMove", Items.Notebook);
        _player.Select(Items.Notebook);
        _player.Settle();
        while (!_player.Sees("card/star"))
            _player.Tap("next-page");
        _player.Click("card/star");
        _player.WaitUntil(() => _player.IsChatting, "Ilya's plan");
        List<string> heard = [];
        // Attached only now, so the list holds just what is said after the restart.
        _player.LineShown += () => heard.Add(_player.Find<Window_Chat>().m_ParagraphId);

        _player.Restart();

        // The plan must come again, and before the morning's chat, not after it.
        Assert.Equal([Chats.IlyasPlan, Chats.SecondMorning], heard.Distinct());
        Assert.False(_player.Has(Items.Notebook));
    }

    [Fact]
    public void ThePosterCannotCostTheBladeBeforeTheMattressIsSlit()
    {
        Enter(MissionName.MissionRoom, WithBlade, Items.Blade);
        // WithBlade lacks the flag TaUpperUseBlade. With WithCard, which has it, the same blade
        // cuts the poster in a later test.
        _player.Tap("wall-poster");

        _player.Use(Items.Blade, on: "cellPoster");

        Assert.False(Flags.PosterCut.IsSet);
        Assert.True(_player.Has(Items.Blade));
    }

    /// <summary>The cell is stored as unlocked as the key turns, before Mara has said what it opens.</summary>
    [Fact]
    public void WhatTheTurningKeySaysIsSaidOnTheWayOutIfTheGameEndedBeforeIt()
    {
        List<string> heard = [];
        _player.LineShown += () => heard.Add(_player.Find<Window_Chat>().m_ParagraphId);
        // This save has the key used but lacks the flag of the line that goes with it, as if the
        // game had ended in between.
        Enter(MissionName.MissionRoom, LastNight + " TaRoomUseWorkshopKey WatchChathall.cell-block");
        // Lines spoken on entering are dropped, so that only those from the way out are compared.
        heard.Clear();

        _player.Tap("cell-door");

        Assert.Equal([Chats.TheKeyTurns], heard.Distinct());
        Assert.Equal(MissionName.MissionInlet, _player.Room);
    }

    /// <summary>The poster is stored as cut before Mara says what the chips behind it are for.</summary>
    [Fact]
    public void WhatTheChipsAreForIsSaidAgainIfTheGameEndedBeforeItWasSaid()
    {
        Enter(MissionName.MissionRoom, WithCard, Items.Blade);
        _player.Tap("wall-poster");
        _player.Select(Items.Blade);
        _player.Click("cellPoster");
        _player.WaitUntil(() => _player.IsChatting, "what the chips are for");
        // The poster already counts as cut while its line is still being spoken; this is the gap
        // that the restart hits.
        Assert.True(Flags.PosterCut.IsSet);
        List<string> heard = [];
        _player.LineShown += () => heard.Add(_player.Find<Window_Chat>().m_ParagraphId);

        _player.Restart();
        _player.Tap("wall-poster");
        Assert.Equal([Chats.ChipsUnexplained], heard.Distinct());
        heard.Clear();
        // By now the line has been heard to its end, so another restart must not repeat it.
        _player.Restart();
        _player.Tap("wall-poster");

        Assert.Empty(heard);
    }

    [Fact]
    public void AChipIsThrownOnlyFromItsOwnOverlookAndStaysWhereItFell()
    {
        const string chip = "Tarnhold_Prisonroom_WoodchipRound";
        Enter(MissionName.SecondFloorPassage1, LastNight + " TaRoomUseWorkshopKey", chip);
        _player.Tap("overlook0");
        _player.Use(chip, on: "drop");
        // The first overlook is the wrong one for the round chip, so the chip stays in the bag.
        Assert.True(_player.Has(chip));

        _player.PutAllAway();
        _player.Tap("overlook1");
        _player.Use(chip, on: "drop");
        Vector2 fell = _player.Find("chip").AnchoredPosition;
        _player.Restart();
        _player.Tap("overlook1");

        Assert.InRange(fell.Y, 0, 99);
        // The landing place is stored with the game: after the restart the chip lies within 0.01
        // of where it fell.
        Assert.Equal(0, Vector2.Distance(fell, _player.Find("chip").AnchoredPosition), tolerance: 0.01);
        Assert.Equal(1, _player.Find<SecondFloorPassageOverlook>().m_woodchipImage.Alpha);
    }

    [Fact]
    public void TheRemarkOnTheLastChipIsHeardEvenIfTheGameEndsAsItFalls()
    {
        const string chip = "Tarnhold_Prisonroom_WoodchipRound";
        // The other three chips are saved as thrown, which makes the round one the last.
        Flag[] others = [Flags.SquareChipThrown, Flags.TriangleChipThrown, Flags.StarChipThrown];
        Enter(
            MissionName.SecondFloorPassage1,
            $"{LastNight} TaRoomUseWorkshopKey {string.Join(' ', others.Select(flag => flag.Key))}",
            chip);
        _player.Tap("overlook1");
        _player.Select(chip);
        _player.Click("drop");
        // Already true right after the click, so the restart comes between the stored throw and
        // the remark.
        Assert.True(Flags.AllChipsThrown);

        _player.Restart();
        _player.Tap("overlook1");

        Assert.True(Window_Chat.IsWatched(Chats.SignalGiven));
    }

    /// <summary>
    /// miss shifts the drop sideways from the target, in the coordinates of the card's parent,
    /// which are then turned into world coordinates for the drag; 0 is a perfect hit.
    /// </summary>
    private void DropCard(float miss)
    {
        Vector2 place = Card.Node.Parent!.ToWorld(Card.m_targetPoint + new Vector2(miss, 0));
        Vector2 grip = _player.PointOn(Card.Node);
        _player.DragThrough(grip, grip + new Vector2(0, 60), place);
        _player.Settle();
    }

    /// <summary>
    /// progress must name at least one flag, since an empty text would be split into one empty
    /// flag.
    /// </summary>
    private void Enter(MissionName room, string progress, params string[] items)
    {
        new SavedGame(room) { Flags = progress.Split(' '), Items = items }.WriteTo(_host.Device.DataFolder);
        _host.Start();
        _player.EnterGame();
        _player.Settle();
    }
}
