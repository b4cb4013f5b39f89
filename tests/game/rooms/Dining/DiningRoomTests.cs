/*
 * Covers the dining room on the second day: which ways are open, what the shut ones say, how meal
 * orders are judged, and how the torn ticket is received and used up. Tests load a saved game at a
 * named stage, let the room settle and then click as a player would. The order rule is also tested
 * directly on slot arrays, without starting the game. One test begins in the hall instead, because
 * the ticket is handed over on the way from there into this room.
 */
namespace Tarnhold.Tests;

public sealed class DiningRoomTests : IDisposable
{
    // Each stage of the second day, as the flags that it adds to the one before.
    private const string Arrived = "TarnholdUseKey TaInletHandPanel RoomNoteBookPanelStar WatchChat10085";
    private const string Glued = Arrived + " TaUseClinicGlue";
    private const string WithSlip = Glued + " TaDiningOrderLock TarnholdCanteenGetPaperstrip";
    private const string Evening = WithSlip + " TaWorkshopSewingMachineLock TaAWorkshopStoveGetKey";

    private readonly HeadlessHost _host = new();
    private readonly Player _player;

    public DiningRoomTests() => _player = new Player(_host);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The same target can answer differently as the day goes on: the guard says 10099 on arrival
    /// and 10071 once the glue has been used.
    /// </summary>
    [Theory]
    [InlineData(Arrived, "canteen-guard", "10099")]
    [InlineData(Arrived, "order-window", "10047")]
    [InlineData(Arrived, "hall-door", "10058")]
    [InlineData(Glued, "canteen-guard", "10071")]
    [InlineData(Glued, "workshop-cover", "dining.no-slip")]
    [InlineData(WithSlip, "hall-door", "10039")]
    [InlineData(Evening, "head-count-cover", "10092")]
    [InlineData(Evening, "cook", "10092")]
    public void AShutWaySaysWhatToDoInstead(string progress, string target, string chat)
    {
        Enter(progress);

        _player.Click(target);

        Assert.Equal(chat, _player.Find<Window_Chat>().m_ParagraphId);
    }

    /// <summary>
    /// The expected text lists the reachable targets in the order of the array below, separated by
    /// spaces. An empty text means that none of the four can be clicked, as in the evening.
    /// </summary>
    [Theory]
    [InlineData(Glued, "canteen-guard yard-bolt")]
    [InlineData(WithSlip, "canteen-guard workshop-door yard-bolt")]
    [InlineData(Evening, "")]
    [InlineData(Evening + " TaRoomUseWorkshopKey TaDiningYardDoor", "workshop-door yard-door")]
    public void TheGuardAndTheDoorsFollowTheProgress(string progress, string withinReach)
    {
        string[] targets = ["canteen-guard", "workshop-door", "yard-bolt", "yard-door"];

        Enter(progress);

        Assert.Equal(withinReach, string.Join(' ', targets.Where(_player.CanClick)));
    }

    /// <summary>
    /// With dishes 2 and 4 ordered, two dishes must be served and each must be one of those
    /// ordered. So 42 and even 22 pass, 2 and 244 fail on the count, and 23 fails because 3 was not
    /// ordered.
    /// </summary>
    [Theory]
    [InlineData("24", true)]
    [InlineData("42", true)]
    [InlineData("22", true)]
    [InlineData("2", false)]
    [InlineData("244", false)]
    [InlineData("23", false)]
    public void AnOrderNeedsItsCountAndNoStrangeDish(string served, bool isFilled)
    {
        // Padding right fills up the row and padding left fills the rows before it, so the dishes
        // land at the start of the last row. Spaces become empty slots and a digit becomes its
        // number.
        static int[] InLastRow(string colours) =>
        [
            .. colours.PadRight(MealOrders.SlotsPerRow).PadLeft(MealOrders.Slots)
                .Select(colour => colour == ' ' ? MealOrders.Empty : colour - '0'),
        ];

        Assert.Equal(isFilled, MealOrders.AreFilled(InLastRow("24"), InLastRow(served)));
    }

    [Fact]
    public void AFullTrayTakesNoMoreAndASkipClearsWhatWasWrong()
    {
        Enter(Glued);
        _player.Tap("order-window");
        TaDiningOrderLock orders = _player.Find<TaDiningOrderLock>();

        _player.Click("tub1");
        // This clicks once more than a row can hold. The surplus dish must be refused rather than
        // spill into the next row, whose first slot is checked to be still empty.
        for (int i = 0; i <= MealOrders.SlotsPerRow; i++)
            _player.Click("order0");
        _player.Tap("bell");
        Assert.Equal([1, 1, 1, 1, 1, MealOrders.Empty], orders.m_MyKey[..6]);
        Assert.False(orders.m_LockOpend);

        _player.SkipsLocks = true;
        // The action is empty because the skip has to do the solving. Slots that held a wrong dish
        // must be cleared too, which is why the fifth one is expected to be white.
        _player.Solve(() => { });
        Assert.Equal(orders.m_color[orders.m_Key[0]], orders.m_colorImage[0].Color);
        Assert.Equal(Color.White, orders.m_colorImage[4].Color);
    }

    [Fact]
    public void TheTornTicketIsGoneEvenIfTheGameEndsWithItOpen()
    {
        Enter(Arrived, Items.TornTicket, "Tarnhold_Clinic_Glue");
        // Only the first step of the leg is played, with no settling after it, so the restart hits
        // while the ticket is still open. Both starting items must be gone and the meal code there
        // exactly once.
        new DiningLeg(_player).Steps[0].Play();

        _player.Restart();

        Assert.Equal(["Tarnhold_Canteen_Mealcode"], GameDataManager.m_BagData);
    }

    [Fact]
    public void PimStillHandsOverTheTicketWhenTheHallScoldsLate()
    {
        // The towel rack by the mugs earns a scolding a second later; by then Pim has begun.
        Enter(MissionName.MissionInlet, Arrived.Replace("WatchChat10085", "InletToothbrushLock"));
        _player.Tap("mug-shelf");
        _player.Click("hanging-towel");
        _player.Click(UIRoot.Instance.m_PopCloseMask.Node);
        _player.Click("dining-door");
        // Waiting 1.5 seconds passes the moment when the delayed scolding falls due, so the two
        // chats really do compete.
        _player.Wait(1.5f);

        _player.Settle();

        Assert.Equal(MissionName.MissionDiningRoom, _player.Room);
        Assert.True(_player.Has(Items.TornTicket));
        Assert.True(Window_Chat.IsWatched(Chats.PimAsksAFavour));
    }

    private void Enter(string progress, params string[] items) => Enter(MissionName.MissionDiningRoom, progress, items);

    /// <summary>
    /// Takes the starting room as well, for the test that walks in from the hall. The save is
    /// written before the host starts, since the game loads it on entry.
    /// </summary>
    private void Enter(MissionName room, string progress, params string[] items)
    {
        new SavedGame(room) { Flags = progress.Split(' '), Items = items, Gold = 5 }
            .WriteTo(_host.Device.DataFolder);
        _host.Start();
        _player.EnterGame();
        _player.Settle();
    }
}
