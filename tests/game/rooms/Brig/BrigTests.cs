/*
 * Plays the brig room through a headless host: the fridge with its drawn sign, the chair with its
 * three sockets, the table and the chained switch. Enter writes a saved game with chosen flags and
 * items, starts the host and walks into the room, so each test begins at an exact point of
 * progress. Several tests restart the game in the middle of a scene and check that progress, items
 * and spoken lines come out whole.
 */
namespace Tarnhold.Tests;

public sealed class BrigTests : IDisposable
{
    private const string Powered = "BrigRoomChainPanel TaBrigRoomSwitch";

    private readonly HeadlessHost _host = new();
    private readonly Player _player;

    public BrigTests() => _player = new Player(_host);

    private string ChatOnScreen => _player.Find<Window_Chat>().m_ParagraphId;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A drawing is judged by its strokes between neighbouring cells. "147458" makes five: 1-4,
    /// 4-7, 7-4, 4-5 and 5-8. Its reverse and "141414" also make five strokes found in the sign, so
    /// they open it. "14745" has four, "1474585" has six, and "147456" ends with 5-6, which is no
    /// part of it. The last row shows that the right sign does nothing without the switch's flag.
    /// </summary>
    [Theory]
    [InlineData(Powered, "147458", true)]
    [InlineData(Powered, "854147", true)]
    [InlineData(Powered, "141414", true)]
    [InlineData(Powered, "14745", false)]
    [InlineData(Powered, "1474585", false)]
    [InlineData(Powered, "147456", false)]
    [InlineData("BrigRoomChainPanel", "147458", false)]
    public void ThePoweredFridgeTakesAnyFiveStrokesOfItsSign(string progress, string cells, bool opens)
    {
        Enter(progress);
        _player.Tap("to-fridge");

        new BrigLeg(_player).Draw(cells);

        Assert.Equal(opens, _player.HasDone("BrigRoomRefrigeratorLock"));
    }

    /// <summary>The fridge is stored as open before it is told what it holds: the bone, and whom it is for.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void WhatTheFridgeHoldsIsToldToItsEndEvenIfTheGameEndsWhileItIsTold(int chatsHeard)
    {
        string[] told = [Chats.FridgeOpens, Chats.FridgeHoldsTheTrials, Chats.FridgeHoldsTheBone];
        Enter(Powered);
        _player.Tap("to-fridge");
        new BrigLeg(_player).Draw("147458");
        _player.WaitUntil(() => _player.IsChatting, "what the fridge holds");
        // Clicks through the chat until the wanted line is on screen, so the restart interrupts
        // exactly that line. The limit of 100 turns a line that never comes into a failure instead
        // of an endless loop.
        for (int clicks = 0; ChatOnScreen != told[chatsHeard]; clicks++)
        {
            Assert.True(clicks < 100 && _player.IsChatting, $"The fridge never said {told[chatsHeard]}.");
            _player.Frames(2);
            _player.ClickAt(_player.Find<Window_Chat>().m_ContentText.Node.WorldRect.Center);
        }

        List<string> heard = [];
        _player.LineShown += () => heard.Add(ChatOnScreen);

        _player.Restart();
        _player.Tap("to-fridge");
        // The interrupted line is told again along with those after it: with chatsHeard 1, the
        // second and third are expected. Distinct folds repeated reports of one line into one.
        Assert.Equal(told[chatsHeard..], heard.Distinct());
        heard.Clear();
        // Once all has been told, a further restart must stay silent.
        _player.Restart();
        _player.Tap("to-fridge");

        Assert.Empty(heard);
    }

    /// <summary>
    /// Blanks separate pointer positions, and a bar names two cells whose midpoint, a gap, is
    /// meant. In "1 9 4 7 4 5 8" the jump to 9 is ignored and the drawing goes on from 1 to 4.
    /// "1|2" begins on a gap, so the whole drawing counts for nothing.
    /// </summary>
    [Theory]
    [InlineData("1 7 4 7 4 5 8", true)]
    [InlineData("1 9 4 7 4 5 8", true)]
    [InlineData("1|2 4 7 4 5 8", false)]
    [InlineData("1 4 4|5 7 4 5 8", true)]
    public void AJumpOrAGapIsPassedOverAndADrawingBegunOnAGapNeverStarts(string points, bool opens)
    {
        Enter(Powered);
        _player.Tap("to-fridge");
        var fridge = _player.Find<BrigRoomRefrigeratorLock>();
        PointerEvent[] pointers = [.. points.Split(' ').Select(point => new PointerEvent(Between(point.Split('|'))))];

        // The drag handlers are called directly, because the test needs exact positions, including
        // those between cells.
        fridge.OnBeginDrag(pointers[0]);
        foreach (PointerEvent pointer in pointers.Skip(1))
            fridge.OnDrag(pointer);
        fridge.OnEndDrag(pointers[^1]);

        Assert.Equal(opens, _player.HasDone("BrigRoomRefrigeratorLock"));
    }

    /// <summary>
    /// Bands lie around -100, 0 and 100, and a coordinate belongs to one only if it is nearer than
    /// the reach. -149 is 49 from -100 and counts; 50 and 150 are exactly 50 away and do not. 124
    /// is within 25 of 100, while 200 lies beyond the last band.
    /// </summary>
    [Theory]
    [InlineData(49, 50, 0)]
    [InlineData(50, 50, null)]
    [InlineData(-149, 50, -1)]
    [InlineData(150, 50, null)]
    [InlineData(200, 50, null)]
    [InlineData(60, 25, null)]
    [InlineData(124, 25, 1)]
    public void ACellEndsShortOfItsReach(float coordinate, float reach, int? band) =>
        Assert.Equal(band, StrokeGrid.BandAt(coordinate, reach));

    [Theory]
    [InlineData(Items.UndyedHead, Chats.NoPartIsDyed)]
    [InlineData(Items.DyedHead, Chats.NotAllPartsAreDyed)]
    public void PlainPartsComeBackEvenIfTheGameIsQuitDuringTheVerdict(string head, string verdict)
    {
        // Both undyed hands are already in place, so the head completes the set and brings on the
        // verdict.
        Enter("TaBrigSetLeftHand TaBrigSetRightHand", head);
        _player.Tap("to-chair");
        _player.Select(head);
        _player.Click("socket0");
        Assert.Equal(verdict, ChatOnScreen);

        _player.Restart();
        _player.Tap("to-chair");

        // Order does not matter, but the bag must hold exactly these three: a part lost or doubled
        // by the restart would fail.
        Assert.Equivalent(new[] { head, Items.UndyedLeftHand, Items.UndyedRightHand }, GameDataManager.m_BagData, true);
        Assert.False(Flags.ChainsBroken.IsSet);
    }

    /// <summary>
    /// A left hand in either socket is refused with a different line each time, and it stays in the
    /// bag.
    /// </summary>
    [Theory]
    [InlineData("socket2", Chats.WrongHand)]
    [InlineData("socket0", Chats.ChairWantsAPart)]
    public void AHandInTheWrongSocketIsRefused(string socket, string chat)
    {
        Enter("", Items.DyedLeftHand);
        _player.Tap("to-chair");
        _player.Select(Items.DyedLeftHand);

        _player.Click(socket);

        Assert.Equal(chat, ChatOnScreen);
        Assert.True(_player.Has(Items.DyedLeftHand));
    }

    [Fact]
    public void ThreeDyedPartsBreakTheChainsWithAWordOfTheirOwn()
    {
        Enter("TaBrigSetDyedLeftHand TaBrigSetDyedRightHand", Items.DyedHead);
        _player.Tap("to-chair");
        _player.Select(Items.DyedHead);

        _player.Click("socket0");
        _player.WaitUntil(() => _player.IsChatting, "the chains to fall");

        Assert.Equal(Chats.ChainsBreak, ChatOnScreen);
        _player.Settle();
        // The chain's height once it has fallen; the restart test below expects the same place.
        Assert.Equal(-220, _player.Find("switch-chain").LocalPosition.Y);
        Assert.False(_player.IsBlocked);
        Assert.True(_player.CanClick("throw"));
        Assert.False(_player.Has(Items.DyedHead));
    }

    [Fact]
    public void ChainsStayBrokenIfTheGameIsQuitWhileTheyShake()
    {
        Enter("TaBrigSetDyedLeftHand TaBrigSetDyedRightHand", Items.DyedHead);
        _player.Tap("to-chair");
        Assert.False(_player.CanClick("throw"));
        _player.Select(Items.DyedHead);
        _player.Click("socket0");
        // Input is blocked while the chains shake, which shows that the restart comes in the
        // middle of the scene.
        Assert.True(_player.IsBlocked);

        _player.Restart();
        _player.Tap("to-chair");
        // The line missed through the restart has been heard by now, and the switch can be thrown.
        Assert.True(Window_Chat.IsWatched(Chats.ChainsBreak));
        _player.Tap("throw");

        Assert.Equal(-220, _player.Find("switch-chain").LocalPosition.Y);
        Assert.True(Flags.BrigSwitchThrown.IsSet);
    }

    [Fact]
    public void TheBarWaitsForTheCrank()
    {
        Enter("", Items.CrankWheel);
        _player.Tap("to-table");
        _player.Tap("works");
        // Without the crank in place the works yield nothing, and the wheel stays in the bag.
        Assert.Equal([Items.CrankWheel], GameDataManager.m_BagData);

        _player.Use(Items.CrankWheel, on: "works");
        _player.Tap("works");

        Assert.Equal(["Tarnhold_Guardhouse_Bar"], GameDataManager.m_BagData);
        Assert.False(_player.CanClick("works"));
    }

    [Fact]
    public void TheRaisedTableTakesTheClicksOnItsTopOverTheFridge()
    {
        Enter("TaBrigUseTurntable");

        // The red book at the table's left end, drawn over the foot of the fridge (y runs upwards).
        Rect table = _player.Find("table-high").WorldRect;
        // The point lies 16 per cent in from the left edge and 6 per cent below the top.
        _player.ClickAt(new Vector2(table.Min.X + (table.Width * 0.16f), table.Max.Y - (table.Height * 0.06f)));
        _player.Settle();

        Assert.Equal("brigTable", MissionManager.Instance.TopPop?.Name);
    }

    /// <summary>The midpoint of the named cells' lights.</summary>
    private Vector2 Between(string[] cells) => cells
        .Select(cell => _player.Find($"brigFridge/light{cell[0] - '1'}").WorldRect.Center)
        .Aggregate(Vector2.Zero, (sum, centre) => sum + centre) / cells.Length;

    /// <summary>
    /// An empty progress gives no flags at all. The save has to be on disk before the host starts
    /// and the player enters.
    /// </summary>
    private void Enter(string progress, params string[] items)
    {
        string[] flags = progress.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        new SavedGame(MissionName.MissionBrigRoom) { Flags = flags, Items = items }.WriteTo(_host.Device.DataFolder);
        _host.Start();
        _player.EnterGame();
        _player.Settle();
    }
}
