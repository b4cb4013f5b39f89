/*
 * Plays the ways the story can end: failed escapes, which send the player back to the hall, and
 * the true ending with its epilogue. Tests load a save from the last night in a chosen room and
 * then act through the player and the leg helpers for the hall, playground and ending. Enter
 * returns without settling, because some tests must watch or interrupt the scene that starts on
 * arrival; the others settle themselves. Progress is read from static game data, mainly whether
 * the mission counts as passed and what the bag holds.
 */
namespace Tarnhold.Tests;

public sealed class EndingTests : IDisposable
{
    private const MissionName Office = MissionName.MissionSuperintendentRoom;
    private const string LastNight = "TarnholdUseKey WatchChathall.cell-block TaInletHandPanel TaRoomUseWorkshopKey"
        + " TaDiningYardDoor DoorFingerprintLock WatchChat10175 TaGameOver";

    private readonly HeadlessHost _host = new();
    private readonly Player _player;
    private readonly EndingLeg _ending;

    public EndingTests()
    {
        _player = new Player(_host);
        _ending = new EndingLeg(_player);
    }

    /// <summary>
    /// Gives null while no chat is running, so that loops and listeners can ask at any time without
    /// first finding a chat window.
    /// </summary>
    private string? ChatOnScreen => _player.IsChatting ? _player.Find<Window_Chat>().m_ParagraphId : null;

    private bool SeesBagAndHud => _player.Sees("Window_Bag") && _player.Sees("Window_Common");

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Null plays the failure without quitting, 0 quits as soon as Mara has left, and 30 quits that
    /// many frames into the scene.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(0)]
    [InlineData(30)]
    public void LeavingAloneReturnsTheKeysExactlyOnce(int? framesBeforeQuitting)
    {
        Enter(MissionName.MissionInlet, Items.CellKeys);
        _player.Settle();

        new HallLeg(_player).LeaveAlone();
        if (framesBeforeQuitting is { } frames)
        {
            _player.Frames(frames);
            _player.Restart();
        }

        // The keys are out of the bag while the failure plays, whether or not the game was
        // restarted. They come back only after it has been sat through.
        Assert.False(_player.Has(Items.CellKeys));
        _ending.SitThroughFailure();
        Assert.True(SeesBagAndHud);
        // Another restart after the return shows that the keys were saved and are not handed back
        // a second time.
        _player.Restart();

        Assert.Equal(MissionName.MissionInlet, _player.Room);
        Assert.Equal([Items.CellKeys], GameDataManager.m_BagData);
    }

    [Fact]
    public void AFailureTellsItsOwnLastLineEveryTime()
    {
        Enter(MissionName.MissionInlet, Items.CellKeys);
        _player.Settle();

        // The second attempt guards against anything left over from the first, such as a subtitle
        // that no longer changes or a bag that stays hidden.
        for (int attempt = 0; attempt < 2; attempt++)
        {
            new HallLeg(_player).LeaveAlone();
            _player.Settle();

            Assert.Equal(Text(Texts.LastSubtitleOfFailure), _player.Read("failure/subtitle"));
            Assert.False(SeesBagAndHud);
            _ending.SitThroughFailure();
        }
    }

    [Fact]
    public void TheFenceNeitherGivesNorTakes()
    {
        // The bone is there to be compared afterwards: the failure at the fence must leave the bag
        // exactly as it was, even though the player wakes up in another room.
        Enter(MissionName.MissionPlayground, Items.Bone);
        _player.Settle();

        new PlaygroundLeg(_player).ClimbFence();
        _ending.SitThroughFailure();

        Assert.Equal(MissionName.MissionInlet, _player.Room);
        Assert.Equal([Items.Bone], GameDataManager.m_BagData);
        Assert.True(SeesBagAndHud);
    }

    [Fact]
    public void TheEndingTellsItsChatsInOrderAndOnlyThenCountsAsAnEscape()
    {
        List<string> chats = [];
        // Attached before Enter because the ending starts by itself on arrival. The checks inside
        // run for every line, so an escape counted too early fails at the line where it happens,
        // and the recorder may be seen only during the confession.
        _player.LineShown += () =>
        {
            chats.Add(ChatOnScreen!);
            Assert.False(GameDataManager.IsPassMission());
            Assert.Equal(ChatOnScreen == Chats.HarrowConfesses, _player.Sees("recorder"));
        };
        Enter(Office);

        _player.Settle();

        // A chat has one entry per line shown, so repeats are dropped before the order is
        // compared.
        Assert.Equal(["10196", "10162", "10197", "10198", "10199", "10164", "10165", "10166"], chats.Distinct());
        Assert.True(GameDataManager.IsPassMission());
        Assert.Equal(0, GameDataManager.LastMission);
    }

    [Fact]
    public void TheWaveformScrollsAsOneBandAndStartsOver()
    {
        Enter(Office);
        ReadUpTo(Chats.HarrowConfesses);
        (Node first, Node second) = (_player.Find("scope/strip"), _player.Find("scope/next-strip"));

        _player.Wait(12.5f);

        // A quarter of the width in 12.5 seconds means 50 seconds for a full one. The position
        // gets a loose tolerance because the scroll does not start exactly at the wait, but the
        // gap between the strips must hold closely or a seam would show.
        Assert.Equal(-first.Size.X / 4, first.LocalPosition.X, tolerance: 8f);
        Assert.Equal(first.Size.X, second.LocalPosition.X - first.LocalPosition.X, tolerance: 0.01f);
    }

    [Theory]
    [InlineData(Chats.HarrowConfesses, false)]
    [InlineData(Chats.ThePrisonRises, true)]
    public void TheStoryOffersNoWayOutAndPlaysToItsEnd(string chat, bool afterTheChat)
    {
        Enter(Office);
        ReadUpTo(chat);
        // The second row clicks on until the chat has closed, to test the stretch of story that
        // plays with no chat running.
        while (afterTheChat && _player.IsChatting)
            _player.Click("Window_Chat/veil");

        // Only the chat takes clicks: nothing of the room, the HUD or the bag is offered beside it.
        Assert.False(SeesBagAndHud);
        Node chatWindow = _player.Find<Window_Chat>().Node;
        const int across = 24, down = 14;
        // Clicks are probed at the centres of a 24 by 14 grid, 336 points in all. The remainder
        // gives the column and the whole division the row, so i = 25 is column 1, row 1, at shares
        // 1.5/24 and 1.5/14 of the screen.
        for (int i = 0; i < across * down; i++)
        {
            var share = new Vector2((i % across + 0.5f) / across, (i / across + 0.5f) / down);
            Vector2 point = share * App.ScreenSize;
            Assert.True(Pointer.HitAt(point) is { } hit && IsWithin(hit.Node, chatWindow), $"a click at {point}");
        }

        // Collecting starts only now, so the last entry shows where the story ends when it is left
        // to run from this point.
        List<string?> chats = [];
        _player.LineShown += () => chats.Add(ChatOnScreen);
        _player.Settle();
        Assert.Equal(Chats.TheGateAtDawn, chats[^1]);
        Assert.True(GameDataManager.IsPassMission());
    }

    [Fact]
    public void TheEpilogueLeadsHomeAndRoundToANewGame()
    {
        Enter(Office, Items.Bone);
        _player.Settle();
        _player.Tap("game-over/news");
        _player.Tap("game-over/studio");
        Assert.Equal(["Pages/news.html", "Pages/studio.html"], _host.Device.OpenedUrls);

        _ending.SitThroughEpilogue();
        Assert.Equal(Text(Texts.ClosingOfSuccess), _player.Read("epilogue/closing"));
        _player.Tap("epilogue/home");
        _player.Tap("Window_Start/start");
        // The field holds the text of the yes button, so the click goes to its parent node.
        _player.Click(_player.Find<Window_CW>().m_CWYesText.Node.Parent!);
        _player.WaitUntil(() => _player.IsChatting, "the opening", seconds: 60);
        _player.Recover();

        Assert.Equal(MissionName.MissionInlet, _player.Room);
        // A new game must clear the escape and the bag, including the bone carried through the
        // ending.
        Assert.False(GameDataManager.IsPassMission());
        Assert.Empty(GameDataManager.m_BagData);
        Assert.True(SeesBagAndHud);
    }

    [Fact]
    public void SkippingTheEpilogueGoesToItsClosingText()
    {
        Enter(Office);
        _player.Settle();
        _player.Tap("game-over/read-epilogue");

        _player.Tap("epilogue/skip");
        // Skipping asks for confirmation first, and nothing moves on until yes is clicked.
        _player.Click(_player.Find<Window_CW>().m_CWYesText.Node.Parent!);
        _player.Settle();

        Assert.True(_player.CanClick("epilogue/home"));
        Assert.False(_player.Sees("epilogue/skip"));
    }

    private static string Text(string id) => LanguageManager.Instance.GetText(id);

    private void Enter(MissionName room, params string[] items)
    {
        new SavedGame(room) { Flags = LastNight.Split(' '), Items = items }.WriteTo(_host.Device.DataFolder);
        _host.Start();
        _player.EnterGame();
    }

    /// <summary>
    /// Climbs from the node towards the root. A node counts as within itself, and running out of
    /// parents means no.
    /// </summary>
    private static bool IsWithin(Node node, Node ancestor) =>
        node == ancestor || (node.Parent is { } parent && IsWithin(parent, ancestor));

    /// <summary>
    /// Stops with the wanted chat still on screen. The name is checked again after the wait because
    /// the chat that has just appeared may be the wanted one, and a click would move past it.
    /// </summary>
    private void ReadUpTo(string chat)
    {
        while (ChatOnScreen != chat)
        {
            _player.WaitUntil(() => _player.IsChatting, $"chat {chat}");
            if (ChatOnScreen != chat)
                _player.Click("Window_Chat/veil");
        }
    }
}
