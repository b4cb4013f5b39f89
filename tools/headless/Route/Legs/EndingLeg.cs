namespace Tarnhold.Headless;

/// <summary>The escape, and the ways back from the two failure scenes.</summary>
public sealed class EndingLeg(Player player) : RouteLeg
{
    public override Doorway[] Doorways => [];

    /// <summary>The step names no room, because the office hands over to the ending as soon as it is entered.</summary>
    public override RouteStep[] Steps => [new(49, "The escape", null, GameDataManager.IsPassMission, Escape)];

    /// <summary>Reads the failure scene on screen, whichever it is, and taps its way back to the hall.</summary>
    public void SitThroughFailure()
    {
        player.WaitUntil(() => player.Sees("failure/subtitle"), "a failure scene");
        player.Settle();
        if (!player.CanClick("failure/way-back"))
            player.Tap("failure/page");
        player.Tap("failure/way-back");
    }

    /// <summary>Opens the epilogue from the game-over panel, and reads on until its buttons show.</summary>
    public void SitThroughEpilogue()
    {
        const int mostTaps = 30;
        player.Tap("game-over/read-epilogue");
        for (int taps = 0; taps < mostTaps && !player.Sees("epilogue/home"); taps++)
            player.Tap("epilogue/page");
    }

    private void Escape()
    {
        player.GoTo(MissionName.MissionSuperintendentRoom, until: () => player.Room == MissionName.MissionSucceed);
        player.Settle();
    }
}
