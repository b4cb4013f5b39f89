/*
 * Follows the hall through the whole chapter: which ways are open at each stage, what the shut
 * ones say, and what Ilya asks for, answers and gives. Each test writes a save for one stage,
 * enters the hall and lets it settle before acting. The stages form a chain of flag lists, so a
 * change to an early one reaches the later ones too. Restarts check that gifts, calls and the dyed
 * pool survive quitting without happening twice.
 */
namespace Tarnhold.Tests;

public sealed class HallTests : IDisposable
{
    // Each stage of the chapter, as the flags that it adds to the one before.
    private const string Arrived = "TarnholdUseKey WatchChathall.cell-block";
    /// <summary>
    /// The leading space keeps the added flags apart from the earlier ones when Enter splits the
    /// text.
    /// </summary>
    private const string Equipped = Arrived + " TaInletGetTowel Ta_Inlet_GetToothbrush Ta_Inlet_GetToiletSoap";
    private const string FirstDay = Equipped + " WatchChat10007 TaInletHandPanel TaRoomLadderUp";
    private const string WithBlade = FirstDay + " TarnholdClinicGetBlade";
    private const string SecondDay = WithBlade + " RoomNoteBookPanelStar OpenTaMissionInletOpposite";
    private const string Evening = SecondDay
        + " TaWorkshopSewingMachineLock TaAWorkshopStoveGetKey TarnholdUseWorkshopKey WatchChat10024";

    private const string Night = Evening + " TaRoomUseWorkshopKey";
    private const string Signalled = Night + " TaPrisonroomGetBloodPaperShow TaInletGetBloodPaper";
    private const string Cured = Signalled + " TaClinicUseDispensedDrugs TaInletGetButton";
    private const string WithProof = Cured + " TarnholdGuardhouseUseBone WatchChat10035";
    private const string WithKeys = WithProof + " TaSuperintendentRoomGetOppositeRoomKey";

    private readonly HeadlessHost _host = new();
    private readonly Player _player;

    public HallTests() => _player = new Player(_host);

    private string ChatOnScreen => _player.Find<Window_Chat>().m_ParagraphId;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// An answer depends on the stage as well as the target: the stairs say 10057 on arrival, 10068
    /// once the blade is found and 10058 on the second day.
    /// </summary>
    [Theory]
    [InlineData(Arrived, "block/dole", "10006")]
    [InlineData(Arrived, "stairs-cover", "10057")]
    [InlineData(Equipped, "dining-cover", "10075")]
    [InlineData(Equipped + " WatchChat10007", "block/dole", "10081")]
    [InlineData(FirstDay, "block/dole", "10100")]
    [InlineData(FirstDay, "cell-open", "10055")]
    [InlineData(WithBlade, "stairs-cover", "10068")]
    [InlineData(SecondDay, "block/dole", "10089")]
    [InlineData(SecondDay, "stairs-cover", "10058")]
    [InlineData(Evening, "dining-cover", "10092")]
    [InlineData(Evening, "toilet", "10092")]
    public void AShutWaySaysWhatToDoInstead(string progress, string target, string chat)
    {
        Enter(progress);

        _player.Click(target);

        Assert.Equal(chat, ChatOnScreen);
    }

    /// <summary>
    /// Ways close again as well as open. The stairs are open on the first day, shut once the blade
    /// is found and open again at night, when the dining door is open too.
    /// </summary>
    [Theory]
    [InlineData(Equipped, "")]
    [InlineData(FirstDay, "stairs")]
    [InlineData(WithBlade, "")]
    [InlineData(SecondDay, "dining-door")]
    [InlineData(Evening, "")]
    [InlineData(Night, "stairs dining-door")]
    public void OnlyTheWaysOfTheDayAreOpenAfterARestart(string progress, string open)
    {
        Enter(progress);

        string[] ways = ["stairs", "dining-door"];
        Assert.Equal(open, string.Join(' ', ways.Where(_player.CanClick)));
    }

    /// <summary>
    /// Later flags take precedence over earlier ones. With the keys in hand, either the radio or
    /// the monitor flag alone gives its own reminder, both together give 10189, and the game-over
    /// flag on top gives 10161.
    /// </summary>
    [Theory]
    [InlineData(Night, "10025")]
    [InlineData(Signalled, "10176")]
    [InlineData(Signalled + " TaInletPoolCleanCloth", "10177")]
    [InlineData(Signalled + " TaClinicGetdispensedDrugs", "10195")]
    [InlineData(Cured, "10167")]
    [InlineData(WithProof, "10168")]
    [InlineData(WithKeys + " TaSuperintendentFM", "10159")]
    [InlineData(WithKeys + " TaComputerMonitor", "10160")]
    [InlineData(WithKeys + " TaComputerMonitor TaSuperintendentFM", "10189")]
    [InlineData(WithKeys + " TaComputerMonitor TaSuperintendentFM TaGameOver", "10161")]
    public void IlyaNamesTheNextStep(string progress, string chat)
    {
        Enter(progress);
        _player.Tap("opposite-door");

        _player.Click("hallOpposite/door");

        Assert.Equal(chat, ChatOnScreen);
    }

    [Theory]
    [InlineData(Signalled, Items.Antidote, new[] { Items.LockerButton })]
    [InlineData(Cured, Items.Bone, new[] { "Tarnhold_Inlet_Peg", Items.RedPaper })]
    public void QuittingWhileIlyaAnswersStillYieldsHisGiftsOnce(string progress, string brought, string[] gifts)
    {
        Enter(progress, brought);
        _player.Tap("opposite-door");
        _player.Select(brought);
        _player.Click("hallOpposite/door");
        _player.WaitUntil(() => _player.IsChatting, "his answer");
        // The item brought has already left the bag while the gifts have not yet arrived. Quitting
        // at this moment would lose both unless the exchange had been saved.
        Assert.Empty(GameDataManager.m_BagData);

        _player.Restart();
        Assert.Equal(gifts, GameDataManager.m_BagData);
        // A second restart must leave the bag unchanged, or the gifts would be handed over each
        // time the game starts.
        _player.Restart();
        Assert.Equal(gifts, GameDataManager.m_BagData);
    }

    /// <summary>
    /// The second row already has the flag for the opposite door and still expects the call. The
    /// third lacks the watched chat 10024 of the evening stage, so it hears that one followed by
    /// 10025.
    /// </summary>
    [Theory]
    [InlineData(WithBlade + " RoomNoteBookPanelStar", "10019")]
    [InlineData(WithBlade + " RoomNoteBookPanelStar OpenTaMissionInletOpposite", "10019")]
    [InlineData(SecondDay + " TaWorkshopSewingMachineLock TaAWorkshopStoveGetKey", "10024 10025")]
    public void IlyaCallsMaraToHisDoorOnce(string progress, string chats)
    {
        List<string> heard = [];
        // The call comes while the room is being entered, so the listener has to be in place
        // before that.
        _player.LineShown += () => heard.Add(ChatOnScreen);

        Enter(progress);
        Assert.Equal(chats, string.Join(' ', heard.Distinct()));
        Assert.False(_player.HasPopUp);

        heard.Clear();
        _player.Restart();
        Assert.Empty(heard);
    }

    [Fact]
    public void IlyaRefusesTheKeysWhileTheCamerasWatch()
    {
        // The save lacks the monitor flag, so the cameras still count as watching. The keys must
        // stay in the bag and the handover must not be recorded.
        Enter(WithKeys + " TaSuperintendentFM", Items.CellKeys);
        _player.Tap("opposite-door");

        _player.Use(Items.CellKeys, on: "eye-contact");

        Assert.True(_player.Has(Items.CellKeys));
        Assert.False(Flags.KeysHandedOver.IsSet);
    }

    [Fact]
    public void TheMugsCannotBeLeftUnsolved()
    {
        Enter(Arrived);
        _player.Tap("mug-shelf");

        // A click on the mask around a pop-up would normally close it; here it brings up a chat
        // and the mugs stay open.
        _player.Click(UIRoot.Instance.m_PopCloseMask.Node);

        Assert.Equal("10052", ChatOnScreen);
        Assert.True(_player.HasPopUp);
    }

    [Fact]
    public void ThePoolDyesNothingUntilItIsRed()
    {
        Enter(Night, Items.UndyedLeftHand, "Tarnhold_Workshop_Cloth");
        _player.Tap("hotspots/pool");
        // The hand is tried in clear water first and must stay undyed in the bag, so that only the
        // cloth can account for the later change.
        _player.Use(Items.UndyedLeftHand, on: "clear-water");
        Assert.True(_player.Has(Items.UndyedLeftHand));

        _player.Use("Tarnhold_Workshop_Cloth", on: "clear-water");
        // The restart checks that the red water is saved. If the pool came back clear, the dyeing
        // that follows would fail.
        _player.Restart();
        new HallLeg(_player).DyeModelParts();

        Assert.Equal(["Tarnhold_Inlet_WetCloth", Items.DyedLeftHand], GameDataManager.m_BagData);
    }

    /// <summary>
    /// Writes the save, starts the host and settles, in that order, so chats triggered by arriving
    /// are over before a test clicks anything.
    /// </summary>
    private void Enter(string progress, params string[] items)
    {
        new SavedGame(MissionName.MissionInlet) { Flags = progress.Split(' '), Items = items }
            .WriteTo(_host.Device.DataFolder);
        _host.Start();
        _player.EnterGame();
        _player.Settle();
    }
}
