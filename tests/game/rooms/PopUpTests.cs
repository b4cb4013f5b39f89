/*
 * Exercises the lab's pop-ups, locks, panels and the black cover used for changes of scene. Locks
 * share one skip button and one closing mask on UIRoot, so several tests open two locks to see
 * which of them the shared controls serve. Much of the behaviour is deferred by a frame or a fade,
 * and the waits place each check before or after that moment.
 */
namespace Tarnhold.Tests;

public sealed class PopUpTests : ShellFixture
{
    public PopUpTests() => EnterLab();

    /// <summary>
    /// Looked up again at each use, so no reference is held across a second EnterLab.
    /// </summary>
    private static LockBase Safe => Part<LockBase>("safe");

    private static LockBase Crate => Part<LockBase>("crate");

    private static Image Skip => UIRoot.Instance.m_SkipImage;

    [Fact]
    public void ADoubleClickOpensAPopUpAndALaterClickBesideItClosesIt()
    {
        Vector2 door = Player.PointOn("safe-door");
        Player.ClickAt(door);
        Player.Frames(4);
        // The same point is clicked four frames later, when the pop-up is already open. That
        // second click must not count as one beside it.
        Player.ClickAt(door);
        Assert.True(Safe.IsLive && Skip.IsLive);

        Player.Wait(0.5f);
        Player.Click(UIRoot.Instance.m_PopCloseMask.Node);
        Assert.False(Safe.IsLive || Skip.IsLive || UIRoot.Instance.m_ResetImage.IsLive);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void ASkipOpensTheLockOnlyForItsPrice(int gold, bool opens)
    {
        GameDataManager.Gold = gold;
        Player.Tap("safe-door");
        Player.Click(Skip.Node);
        Player.Frames();

        // Gold ends at zero either way: one piece is spent, or there was none to spend. Without
        // the price the lock stays open on screen and Window_CW appears.
        Assert.Equal((0, opens, !opens), (GameDataManager.Gold, Player.HasDone("LabSafe"), Safe.IsLive));
        Assert.Equal(!opens, IsOpen(WindowName.Window_CW));

        EnterLab();
        Player.Tap("safe-door");
        Assert.Equal((!opens, !opens), (Skip.IsLive, Player.CanClick("dial")));
        // The item is in the bag once after re-entry, not given a second time.
        Assert.Equal(opens ? 1 : 0, GameDataManager.m_BagData.Count);
    }

    [Fact]
    public void ASkipWaitsForItsPrerequisiteAndGoesWithThePopUpOverTheLock()
    {
        GameDataManager.Gold = 1;
        Crate.Btn_Open();
        Player.Frames();
        Assert.False(Skip.IsLive);
        // Saved while the lock is open, so the button has to notice the flag without the pop-up
        // being reopened.
        GameDataManager.SaveOperationData("LabSupply");
        Player.Frames();
        Assert.True(Skip.IsLive);

        // A lock opened over another takes the button over, and closing it hides the button until the lock beneath
        // is opened again.
        Safe.Btn_Open();
        Missions.ClosePop();
        Assert.False(Skip.IsLive);
        Missions.ClosePop();
        Crate.Btn_Open();
        Player.Frames();
        Player.Click(Skip.Node);

        // The click solves the crate, which was opened last, and not the safe that held the button
        // before.
        Assert.Equal((true, false), (Crate.m_LockOpend, Safe.m_LockOpend));
    }

    [Fact]
    public void ASolvedLockClosesWhateverPopUpIsOnTopOneFrameLater()
    {
        Safe.Btn_Open();
        Safe.LockOpen();
        // Solving the safe only schedules a close. The crate is on top by the time it runs, so the
        // crate closes and the safe stays.
        Crate.Btn_Open();
        Assert.True(Safe.IsLive && Crate.IsLive);
        Player.Frames(2);

        Assert.Equal((true, false), (Safe.IsLive, Crate.IsLive));
    }

    [Fact]
    public void APopUpWithNothingLeftStaysShut()
    {
        Crate.LockOpen();
        Safe.LockOpen();
        Crate.Btn_Open();

        Assert.Equal((false, Text(Texts.NothingMoreHere)), (Missions.isHavePop(), TopMessage));
    }

    [Fact]
    public void TheMugsCannotBeLeftUnsolvedExceptWithTheRoom()
    {
        Part<PopBase>("mugs").Btn_Open();
        // An ordinary close is refused here; closing the room also clears the pop-up and its mask.
        Missions.ClosePop();
        Assert.True(Missions.isHavePop());

        Lab.Close();
        Assert.False(Missions.isHavePop() || UIRoot.Instance.m_PopCloseMask.Enabled);
    }

    [Fact]
    public void APanelChangesBehindBlackAndTheCoverLetsGoAfterwards()
    {
        var closet = Part<PanelBase>("closet");
        closet.Btn_Open();
        // The switch falls between 0.4 and 0.6 seconds: before it the closet is hidden and input
        // blocked, after it both are reversed.
        Player.Wait(0.4f);
        Assert.Equal((false, true), (closet.IsLive, UIRoot.Instance.IsInputBlocked));
        Player.Wait(0.2f);
        Assert.Equal((true, false), (closet.IsLive, UIRoot.Instance.IsInputBlocked));

        // In the middle of the fade back, and once too often.
        Missions.ClosePanel();
        Missions.ClosePanel();
        Player.Wait(1.1f);
        // The extra close must leave neither the input block nor the black behind.
        Assert.Equal((false, false), (closet.IsLive, UIRoot.Instance.IsInputBlocked));
        Assert.Equal(0, UIRoot.Instance.m_LoadingBg.Alpha);
    }

    [Fact]
    public void TheBlackOfARoomChangeIsHeldWhileWhatItHidesIsDecoded()
    {
        var display = new DecodingDisplay { IsDecodingCovered = true };
        Host.Run.Display = display;
        Image cover = UIRoot.Instance.m_LoadingBg;
        UIRoot.Instance.ShowLoading();
        UIRoot.Instance.CloseLoading(fade: true);
        Player.Wait(0.5f);
        Assert.Equal(1, cover.Alpha);

        display.IsDecodingCovered = false;
        Player.Frames(2);
        // The fade has begun but is not over, so the cover neither stays black nor jumps to clear.
        Assert.InRange(cover.Alpha, 0.5f, 0.99f);

        // A machine too slow to decode it in a second sees the fade begin anyway.
        display.IsDecodingCovered = true;
        UIRoot.Instance.ShowLoading();
        UIRoot.Instance.CloseLoading(fade: true);
        Player.Wait(1.1f);
        Assert.True(cover.Alpha < 1);
    }

    /// <summary>
    /// Lets a test decide when decoding ends.
    /// </summary>
    private sealed class DecodingDisplay : IDisplay
    {
        public bool IsDecodingCovered { get; set; }
    }
}
