/*
 * Plays the lock families through written moves on a LockBench and compares the look of the lock
 * at different moments. The table s_plays is shared: its Wrong moves leave a lock disturbed but
 * shut, and its Right moves go on from exactly there, so the two halves only work in that order.
 * Two theories run over the whole table, while the others name the families they apply to. A
 * typical test takes a look, plays, skips, resets or restarts, and then demands that a second look
 * equals or differs from the first. The last tests set up one lock by hand for behaviour that the
 * table cannot express.
 */
namespace Tarnhold.Tests;

/// <summary>Every family, played on its fixture. See <see cref="LockBench.Play"/> for how moves are written.</summary>
public sealed class LockFamilyTests
{
    /// <summary>Wrong moves, and then the moves that solve the lock from there.</summary>
    private static readonly Dictionary<string, (string Wrong, string Right)> s_plays = new()
    {
        ["Text"] = ("key0 key1", "key1*2 key0 key2"),
        ["Slider"] = ("key0 key1", "key1*2 key0 key2"),
        ["Sprite"] = ("key0 key1", "key1*2 key0 key2"),
        ["Rotate"] = ("key0 key1", "key1*2 key0 key2"),
        ["RotateTrigger"] = ("key0 key1", "key1*7 key0 key2"),
        ["Move"] = ("key0 key1", "key1*2 key0 key2"),
        ["Equation"] = ("key0*2 key1*4 key2*2 key3*5 key4*4", "key2*5"),
        ["Click"] = ("key1 key0 key2", "key1 key2 key0"),
        ["Sequence"] = ("key0 key1 key2 key0 try", "key1 key2 key0 try"),
        ["Select"] = ("key2 key1", "key1 key0"),
        ["Word"] = ("x o x wipe o o x", "rub x"),
        ["Swap"] = ("key0 key2 key1", "key1 key1 key2"),
        ["Exchange"] = ("key0 key1 key2", "key2 key1 key2"),
        ["Batten"] = ("key0 key1 key2", "key2 key1 key2"),
        ["Chess"] = ("cell2 cell3 cell0 cell4 cell2", "cell1 cell0"),
        ["Slots"] = ("slot0 +stick2 slot0 slot1", "+stick1 slot0"),
        ["FreeSlots"] = ("+stick2 slot0 +stick1 slot1 slot0", "slot1 +stick2 slot1 +stick1 slot0"),
        ["Maze"] = ("hole +stick1 hole south west north east", "east south west"),
        ["Tower"] = ("disc0>column2 disc1>column2", "disc1>column0 disc0>column1 disc1>column2 disc0>column2"),
        ["Jigsaw"] = ("piece2>home2 piece1>off", "piece1>home2 piece1>near"),
        ["BagJigsaw"] = ("backdrop +stick2 backdrop piece2>off", "+stick1 backdrop piece1>near piece2>home2"),
        ["Rocker"] = ("knob>at1 knob>at2 knob>at5 knob>at2 knob>at5", "knob>beyond knob>at2 knob>at1 knob>at4"),
    };

    /// <summary>
    /// Taken from the keys of the table, so a family added there joins both theories that use this
    /// member without another edit.
    /// </summary>
    public static TheoryData<string> Families => [.. s_plays.Keys];

    [Theory]
    [MemberData(nameof(Families))]
    public void OpensOnTheLastRightMoveAndLooksTheSameAfterARestart(string family)
    {
        using var bench = new LockBench(family);
        // Wrong and Right are joined by one space and split at single spaces, so a stray double
        // space in the table would become an empty move.
        foreach (string move in $"{s_plays[family].Wrong} {s_plays[family].Right}".Split(' '))
        {
            // Asked before each move, not only after the wrong ones, so a lock that opens one move
            // early fails here and names the move. Text, for example, is checked five times:
            // before key0, key1, key1*2, key0 and key2.
            Assert.False(LockBench.IsDone("Solved"), $"It is open before {move}.");
            bench.Play(move);
        }

        Assert.True(LockBench.IsDone("Solved"));
        string[] solved = bench.Look();
        bench.Restart();
        // The look was taken with the lock already solved, so this compares the state built by
        // playing with the state rebuilt from the save.
        Assert.Equal(solved, bench.Look());
    }

    [Theory]
    [MemberData(nameof(Families))]
    public void ASkipCostsGoldAndLooksAsARestartDoes(string family)
    {
        using var bench = new LockBench(family);
        // The skip starts from a disturbed lock, so it has to put wrong parts right and cannot
        // merely accept what it finds.
        bench.Play(s_plays[family].Wrong);
        int gold = LockBench.Gold;

        bench.Play("skip");

        Assert.True(LockBench.IsDone("Solved"));
        Assert.Equal(gold - 1, LockBench.Gold);
        string[] skipped = bench.Look();
        // The first look shows what the skip arranged on the spot, the second what loading a
        // solved lock arranges. A skip that only set the flag would differ here.
        bench.Restart();
        Assert.Equal(skipped, bench.Look());
    }

    /// <summary>
    /// These solutions count from the untouched lock, unlike the Right moves. Text shows the
    /// difference: after its wrong moves key1 needs 2 more taps, 3 in all, to come round to where
    /// it began, while from the start it needs none.
    /// </summary>
    [Theory]
    [InlineData("Text", "key0*2 key2")]
    [InlineData("Slider", "key0*2 key2")]
    [InlineData("Sprite", "key0*2 key2")]
    [InlineData("Rotate", "key0*2 key2")]
    [InlineData("RotateTrigger", "key0*2 key2")]
    [InlineData("Move", "key0*2 key2")]
    [InlineData("Equation", "key0 key1*2 key2*3 key3*5 key4*4")]
    [InlineData("Swap", "key0 key1 key1 key2")]
    [InlineData("Exchange", "key0 key1 key1 key2")]
    [InlineData("Batten", "key0 key1 key1 key2")]
    [InlineData("Chess", "cell4 cell2 cell1 cell0")]
    public void ResetGoesBackToTheStart(string family, string solution)
    {
        using var bench = new LockBench(family);
        string[] start = bench.Look();
        bench.Play(s_plays[family].Wrong);
        // Without this check the test would prove nothing for wrong moves that happen to leave the
        // lock as it was, because the reset would then have nothing to undo.
        Assert.NotEqual(start, bench.Look());

        bench.Play("reset");

        Assert.Equal(start, bench.Look());
        // An equal look does not prove equal state behind it, so the solution is also played from
        // the start position.
        bench.Play(solution);
        Assert.True(LockBench.IsDone("Solved"));
    }

    [Theory]
    [InlineData("Slots")]
    [InlineData("FreeSlots")]
    [InlineData("Maze")]
    [InlineData("Jigsaw")]
    [InlineData("BagJigsaw")]
    public void HalfDoneWorkSurvivesARestart(string family)
    {
        using var bench = new LockBench(family);
        bench.Play(s_plays[family].Wrong);
        // Nothing is solved yet at this point, so what the restart has to bring back is the
        // half-done work and not a finished lock.
        string[] halfDone = bench.Look();

        bench.Restart();

        Assert.Equal(halfDone, bench.Look());
        // The Right moves only fit the position that the Wrong moves left, so they solve the lock
        // only if its inner state came back along with its look.
        bench.Play(s_plays[family].Right);
        Assert.True(LockBench.IsDone("Solved"));
    }

    /// <summary>
    /// The tap counts are whole turns. RotateTrigger comes round after 8 taps (1 wrong and 7 right
    /// in the table), so 16 are two turns, and Move comes round after 3, so 6 are two. The drags
    /// end where the part may not stay, or on the column it came from.
    /// </summary>
    [Theory]
    [InlineData("Rotate", "key0*6")]
    [InlineData("RotateTrigger", "key1*16")]
    [InlineData("Move", "key1*6")]
    [InlineData("Tower", "disc0>gap disc0>sky disc0>column0")]
    [InlineData("Rocker", "knob>nudge-up knob>nudge-right knob>nudge-up")]
    public void QuickFullTurnsAndFailedDragsChangeNothing(string family, string moves)
    {
        using var bench = new LockBench(family);
        string[] start = bench.Look();

        bench.Play(moves);

        Assert.Equal(start, bench.Look());
    }

    [Theory]
    [InlineData("Tower", "disc0")]
    [InlineData("Rocker", "knob")]
    public void APartGoesBackWhenThePopUpClosesDuringItsDrag(string family, string part)
    {
        using var bench = new LockBench(family);
        string[] start = bench.Look();
        Vector2 grip = bench.Player.PointOn(part);
        bench.Host.Press(grip);
        bench.Host.Move(grip + new Vector2(0, 60));
        // Frames must pass between the move and the closing, so that the drag is under way when
        // the pop-up goes.
        bench.Player.Frames();

        MissionManager.Instance.ClosePop();
        // The pointer is let go only after the closing, so the part cannot rely on this release to
        // send it home.
        bench.Host.Release(grip);
        bench.Player.Frames();
        bench.Pop.Btn_Open();
        bench.Rest();

        Assert.Equal(start, bench.Look());
    }

    /// <summary>
    /// The number is the time in seconds from the last click to the opening: 0.1 for the slider and
    /// 1 for the batten.
    /// </summary>
    [Theory]
    [InlineData("Slider", "key0*2", "key2", 0.1f)]
    [InlineData("Batten", "key0 key1 key1", "key2", 1)]
    public void OpensOnlyAfterItsLastMovement(string family, string moves, string last, float seconds)
    {
        using var bench = new LockBench(family);
        bench.Play(moves);

        bench.Player.Click(last);
        // Stops two frames short of the limit, and the two frames played after the first check
        // reach it. That catches an opening that is too early as well as one that is too late.
        bench.Player.Wait(seconds - 2 * HeadlessHost.FrameSeconds);
        Assert.False(((LockBase)bench.Pop).m_LockOpend);
        bench.Player.Frames(2);
        Assert.True(((LockBase)bench.Pop).m_LockOpend);
        Assert.True(LockBench.IsDone("Solved"));
    }

    /// <summary>A game that ends while the batten rises, after a paid skip, finds the lock solved.</summary>
    [Fact]
    public void ASkipPaidForIsSavedBeforeTheBattenRises()
    {
        using var bench = new LockBench("Batten");
        int gold = LockBench.Gold;

        bench.Player.Click(UIRoot.Instance.m_SkipImage.Node);
        bench.Player.Frames();
        // One frame after the click the lock has not opened yet, so the restart below falls
        // between the payment and the opening. Solved can only be true afterwards if it was saved
        // before the movement.
        Assert.False(((LockBase)bench.Pop).m_LockOpend);
        bench.Host.Restart();
        GameDataManager.GetMissionDatas(0);

        Assert.True(LockBench.IsDone("Solved"));
        // The gold is compared too, because a save that kept the solution but lost the payment
        // would make the skip free.
        Assert.True(LockBench.Gold < gold);
    }

    [Fact]
    public void KeysIgnoreTapsWhileTheyFlashAndStayDeadIfSkippedThen()
    {
        using var bench = new LockBench("Click");
        // The right order is key1 key2 key0, so the key2 that follows completes a wrong row and
        // starts the flash.
        bench.Play("key1 key0");

        bench.Player.Click("key2");
        Assert.False(bench.Player.CanClick("key1"));
        bench.Play("skip");

        // The end of the flash must not bring the keys back to life once the skip has solved the
        // lock.
        Assert.False(bench.Player.CanClick("key1"));
    }

    /// <summary>
    /// The moves reach the answer more than once. Word spells o x at first, again after rub, and
    /// again after wipe, and Sequence presses try twice on the same row.
    /// </summary>
    [Theory]
    [InlineData("Word", "o x rub x wipe o x")]
    [InlineData("Sequence", "key1 key2 key0 try try")]
    public void ButtonsThatAreNotTriggersCannotOpenALockTwice(string family, string moves)
    {
        using var bench = new LockBench(family);
        ((LockBase)bench.Pop).m_GetItemName = [LockBench.Prize];

        bench.Play(moves);

        // The prize is the measure of an opening: a second one would hand it out again and the
        // count would be 2.
        Assert.Equal(1, LockBench.Prizes);
    }

    [Fact]
    public void ASolvedTowerComesBackTheRightWayUp()
    {
        using var bench = new LockBench("Tower");
        bench.Play("skip");
        bench.Restart();

        // Disc0 minus disc1, so a stack turned upside down would give -80 instead of 80, and discs
        // on different columns would give a sideways part.
        Vector2 rise = bench.Player.Find("disc0").LocalPosition - bench.Player.Find("disc1").LocalPosition;

        Assert.Equal(new Vector2(0, 80), rise);
    }

    [Fact]
    public void TheJigsawsSecondInitOnlyLearnsTheBagItem()
    {
        using var bench = new LockBench("Jigsaw");
        var jigsaw = (LockJigsawBase)bench.Pop;
        // The operation is attached only now, after the bench has set the lock up, so its Init can
        // only be called by the second Init below.
        var operation = jigsaw.SceneObject.Add<WatchedOperation>();
        jigsaw.m_Operations = [operation];

        jigsaw.Init([LockBench.Prize]);

        Assert.False(operation.WasRestored);
        Assert.Equal(LockBench.Prize, jigsaw.m_BagItemName);
    }

    [Fact]
    public void TheLensStopsWhereThePicturesEdgeMeetsItsMask()
    {
        using var bench = new LockBench("Magnifier");

        bench.Play("lens>corner");

        Rect glass = bench.Player.Find("glass").WorldRect;
        Assert.Equal(new Vector2(70, 35), bench.Player.Find("lens").AnchoredPosition);
        Assert.Equal(bench.Player.Find("lens").WorldRect, glass);
        // At the lens's limit the upper corner of the large picture lies on that of the glass. A
        // limit set further out would let the glass show past the picture, and a nearer one would
        // hide part of it.
        Assert.Equal(0, Vector2.Distance(glass.Max, bench.Player.Find("large").WorldRect.Max), 0.01f);
    }

    /// <summary>
    /// Turns a call of Init into a flag that the test can read.
    /// </summary>
    private sealed class WatchedOperation : OperationBase
    {
        public bool WasRestored { get; private set; }

        public override void Init() => WasRestored = true;
    }
}
