/*
 * Tests the help given to a stuck player: the guide that lets through only taps on a marked
 * element, the idle finger, and the hint button that swells. The constructor enters the lab room,
 * so each test starts there, and the timed tests wait just short of a limit and then just past it.
 */
namespace Tarnhold.Tests;

public sealed class GuideTests : ShellFixture
{
    public GuideTests() => EnterLab();

    [Fact]
    public void OnlyATapOnTheMarkedElementInsideTheHoleGetsThrough()
    {
        Node mattress = Player.Find("mattress");
        Vector2 supply = Player.PointOn("supply");
        string? messageAtContinuation = null;

        Guide.Instance.InitClick("", Player.Find("supply"), "LabStep", null);
        Player.ClickAt(mattress.WorldPosition);
        Player.ClickAt(supply);
        // Neither tap got through: no message appeared and the supply's own step was not done.
        Assert.Equal(("", false), (TopMessage, Player.HasDone("LabSupply")));

        // The callback notes the top message while it runs. Finding it still empty shows that the
        // callback comes before the mattress puts up text 535.
        Guide.Instance.InitClick("", mattress, "LabStep", () => messageAtContinuation = TopMessage);
        Player.ClickAt(mattress.WorldPosition);
        Assert.Equal(("", Text("535")), (messageAtContinuation, TopMessage));
        Assert.True(GameDataManager.GetQuidData("LabStep") && !Guide.Instance.IsLive);
    }

    [Fact]
    public void TheIdleFingerWaitsForTheTutorialAndForOpenWindows()
    {
        Image finger = UIRoot.Instance.m_fingerHint.fingerImage;
        Player.Wait(32);
        Assert.Equal(0, finger.Alpha);

        // From here the tutorial no longer holds the finger back, so the open store is the only
        // thing left to explain its absence.
        GameDataManager.SaveQuidData(SettingKeys.TutorialOver);
        Window_Store store = Window_Store.OpenWindow();
        Player.Wait(32);
        Assert.Equal(0, finger.Alpha);

        store.Btn_CloseWindow();
        Player.Wait(32);
        Assert.Equal(1, finger.Alpha);
        Player.Wait(8);
        Vector2 rest = finger.Node.AnchoredPosition;
        // Comparing the position over a short wait shows that the finger has stopped moving, not
        // merely faded.
        Player.Wait(0.2f);
        Assert.Equal((0, rest), (finger.Alpha, finger.Node.AnchoredPosition));
    }

    [Fact]
    public void TheHintButtonDrawsAttentionAMinuteAfterTheLastNewView()
    {
        Node magnifier = Player.Find("magnifier");
        Player.Wait(30);
        Player.Click("safe-door");
        // The click on the safe door restarts the minute. At this point 89.5 seconds have passed
        // in all but only 59.5 since the new view, so the button must still be at rest; one second
        // more takes it over the limit.
        Player.Wait(59.5f);
        Assert.Equal(1, magnifier.Scale.X);
        Player.Wait(1);
        Assert.Equal(1.5f, magnifier.Scale.X);
        Player.Wait(5);
        Assert.Equal((1, 0), (magnifier.Scale.X, magnifier.Rotation));
    }
}
