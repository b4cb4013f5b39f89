/*
 * Covers the workshop's puzzles and items: sewing, painted scraps, the locker's pins, the stove
 * and the papers. Enter builds a save from flags and items, starts the host and settles in the
 * room, so each test begins at a chosen point of the story. Where a full solution is needed, Play
 * borrows a numbered step from WorkshopLeg instead of repeating its taps. Results are read from
 * the bag and from the puzzles' own key fields, often after a restart.
 */
namespace Tarnhold.Tests;

public sealed class WorkshopTests : IDisposable
{
    private const string Sewn = "TaWorkshopSewingMachineLock";
    /// <summary>
    /// Each stage contains the previous one, so the flags build up in story order.
    /// </summary>
    private const string KeyCast = Sewn + " TaWorkshopGetFiguline TaAWorkshopStoveGetKey";
    private const string Night = KeyCast + " TarnholdUseWorkshopKey TaRoomUseWorkshopKey";
    private const string StampPad = "Tarnhold_Workshop_StampPad";
    private const string InkedPrint = "Tarnhold_Workshop_InkedPrint";

    private readonly HeadlessHost _host = new();
    private readonly Player _player;

    public WorkshopTests() => _player = new Player(_host);

    /// <summary>
    /// Counts the sewn lines, as each is a child of the threads node.
    /// </summary>
    private int Threads => _player.Find("threads").Children.Count;

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("", "exit", Chats.FinishTheSewing)]
    [InlineData(Sewn, "exit", Chats.FindTheClay)]
    [InlineData(Sewn + " TaWorkshopGetFiguline", "exit", Chats.CastTheKey)]
    [InlineData(KeyCast, "not-by-day", "workshop.not-by-day")]
    [InlineData(Night, "locker-385", Chats.LockerLacksButton)]
    public void AShutWaySaysWhatToDoInstead(string progress, string target, string chat)
    {
        Enter(progress);

        _player.Click(target);

        Assert.Equal(chat, _player.Find<Window_Chat>().m_ParagraphId);
    }

    [Theory]
    [InlineData(Sewn, "exit inmate")]
    [InlineData(KeyCast, "door-cover")]
    [InlineData(Night, "exit locker-385 scraps")]
    public void WhatIsWithinReachFollowsTheProgress(string progress, string withinReach)
    {
        // The order matters, because the reachable names are joined in it and compared with one
        // string.
        string[] targets = ["exit", "door-cover", "inmate", "locker-385", "scraps"];

        Enter(progress);

        Assert.Equal(withinReach, string.Join(' ', targets.Where(_player.CanClick)));
    }

    /// <summary>
    /// Dots are lettered from a, so d is dot 3. A line may be sewn from either end, and tapping one
    /// dot twice drops the start. Repeating a sewn line adds nothing and leaves its first dot
    /// chosen, hence 3 for "bd db". A line outside the pattern, such as ac, clears what was sewn,
    /// after which bd can be sewn again.
    /// </summary>
    [Theory]
    [InlineData("bb", 0, -1)]
    [InlineData("db", 1, -1)]
    [InlineData("bd db", 1, 3)]
    [InlineData("bd ac", 0, -1)]
    [InlineData("bd ac bd", 1, -1)]
    public void OnlyANewLineOfThePatternStaysSewn(string lines, int threads, int startDot)
    {
        Enter("");
        _player.Tap("sewing-machine");

        foreach (string line in lines.Split(' '))
        {
            TapDots(line);
            _player.Settle();
        }

        Assert.Equal((threads, startDot), (Threads, _player.Find<TaWorkshopSewingMachineLock>().m_chooseIndex));
    }

    [Fact]
    public void AFinishedBadgeLeavesTheNextOnesLinesAloneAndSurvivesARestart()
    {
        Enter("");
        _player.Tap("sewing-machine");

        // The lines bd, dh, hf and fb close the first badge, and ad follows without a pause. The
        // one thread left is ad, so clearing the finished badge must not take it along.
        TapDots("bddhhffb" + "ad");
        _player.Settle();
        Assert.Equal(1, Threads);

        _player.Restart();
        _player.Tap("sewing-machine");
        Assert.Equal([1f, 0, 0], _player.Find<TaWorkshopSewingMachineLock>().m_iconImage.Select(icon => icon.Alpha));
    }

    [Theory]
    [InlineData(0, Items.GreenPaper)]
    [InlineData(1, Items.YellowPaper)]
    [InlineData(2, Items.RedPaper)]
    public void EveryPatternCanBePaintedAfterADeadEndAndEarnsItsOwnPaper(int pattern, string paper)
    {
        Enter(Night);
        _player.Tap("scraps");
        var scraps = _player.Find<TaWorkshopScrapsOfPaper>();
        int[] wanted = new[] { scraps.m_Key1, scraps.m_Key2, scraps.m_Key3 }[pattern];
        _player.Click("pen1");
        // Paints a wrong colouring first. The route's step must then reach its pattern from scraps
        // that all hold colour 1, not only from a fresh sheet.
        Array.ForEach(["scrap0", "scrap2", "scrap3", "scrap5", "scrap6"], _player.Click);
        Assert.All(scraps.m_MyKey, colour => Assert.Equal(1, colour));

        Play(38, pattern);

        Assert.Equal([StampPad, paper], GameDataManager.m_BagData);
        _player.Restart();
        _player.Tap("scraps");
        Assert.Equal(wanted, _player.Find<TaWorkshopScrapsOfPaper>().m_MyKey);
    }

    [Fact]
    public void InkingTheRedPaperKeepsItAndClearsOutTheSpareOne()
    {
        Enter(Night, StampPad, Items.YellowPaper, Items.RedPaper);

        _player.Combine(StampPad, Items.RedPaper);

        // The pad and the yellow paper go, the red paper stays and the print is added behind it.
        Assert.Equal([Items.RedPaper, InkedPrint], GameDataManager.m_BagData);
    }

    [Fact]
    public void NoPaperOutlastsTheOfficeDoor()
    {
        // Red paper is given twice to show that duplicates are removed too, while the bone stays.
        Enter(Night + " DoorFingerprintLock", Items.RedPaper, Items.Bone, Items.RedPaper);

        Assert.Equal([Items.Bone], GameDataManager.m_BagData);
    }

    /// <summary>
    /// The key holds two rows of five, and both move together. After the flip the upper pin is at
    /// index 1 and the lower at 3. Two shifts left push the upper one off for good, while the lower
    /// goes 3, 2, 1 and returns to 3.
    /// </summary>
    [Theory]
    [InlineData("flip", "01000 00010")]
    [InlineData("flip shift-left shift-left shift-right shift-right", "00000 00010")]
    [InlineData("flip shift-right shift-right shift-left shift-left", "01000 00000")]
    [InlineData("flip shift-right flip flip", "00100 00001")]
    public void APinPushedOffItsRowIsLost(string presses, string rows)
    {
        Enter(Night + " TaSetWorkshopButton");
        _player.Tap("locker-385");

        Array.ForEach(presses.Split(' '), _player.Click);

        Assert.Equal(rows, string.Concat(_player.Find<MissionWorkshopLockerLock>().m_MyKey).Insert(5, " "));
    }

    [Fact]
    public void TheKeyWaitsInTheStoveForAPlayerWhoQuitsWhilePouring()
    {
        const string mould = "Tarnhold_Workshop_Mould";
        Enter(Sewn + " TaWorkshopStoveValves", mould);
        _player.Tap("firebox");
        _player.Select(mould);
        _player.Click("hot-trivet");

        // Restarts straight after the pouring begins, with no time for it to finish. The mould is
        // spent by then, so the key must be obtainable from the stove.
        _player.Restart();
        Play(19);

        Assert.Equal(["Tarnhold_Workshop_Key"], GameDataManager.m_BagData);
    }

    private void Enter(string progress, params string[] items)
    {
        // Empty entries are dropped so that "" means no flags at all.
        string[] flags = progress.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        new SavedGame(MissionName.MissionWorkshop) { Flags = flags, Items = items }.WriteTo(_host.Device.DataFolder);
        _host.Start();
        _player.EnterGame();
        _player.Settle();
    }

    private void Play(int step, int pattern = 0) =>
        new Route(_player).Play(new WorkshopLeg(_player) { Pattern = pattern }.Steps.Single(s => s.Number == step));

    private void TapDots(string names)
    {
        foreach (char name in names)
            _player.Click($"dot{name - 'a'}");
    }
}
