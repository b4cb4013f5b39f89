/*
 * Plays the chapter from start to ending while varying one choice, and reads the result from the
 * game's own saved data. One test gives the player gold and lets them skip locks; the other sets
 * the workshop leg's pattern before play and watches the bag as steps begin.
 */
namespace Tarnhold.Tests;

/// <summary>The whole chapter along the route's other choices: every lock skipped, and each scraps pattern.</summary>
public sealed class RouteChoiceTests
{
    private const int PaintTheScraps = 38;
    private const string ScrapsPattern = "TaWorkshopScrapsOfPaperkeyIndex";

    /// <summary>More than every skip costs, so that the gold never runs out.</summary>
    private const int GoldForAllSkips = 200;

    [Fact]
    public void EveryLockMayBeSkippedOnTheWayToTheEnding()
    {
        using var host = new HeadlessHost();
        // The settings must be on disk before the host starts, since the game begins from them.
        SavedGame.WriteSettings(host.Device.DataFolder, new() { ["Gold"] = $"{GoldForAllSkips}" });
        var playthrough = new Playthrough(new Player(host.Start()) { SkipsLocks = true });

        playthrough.Play();

        Assert.Equal("ending", playthrough.Reached);
        Assert.True(GameDataManager.Gold < GoldForAllSkips);
    }

    [Theory]
    [InlineData(0, Items.GreenPaper)]
    [InlineData(1, Items.YellowPaper)]
    [InlineData(2, Items.RedPaper)]
    public void EachPatternOfTheScrapsEarnsItsPaperAndLeadsToTheEnding(int pattern, string paper)
    {
        using var host = new HeadlessHost();
        var player = new Player(host.Start());
        var playthrough = new Playthrough(player);
        playthrough.Route.Leg<WorkshopLeg>().Pattern = pattern;
        List<string> bag = [];
        List<string> earned = [];
        playthrough.StepBegun += step =>
        {
            // A copy, so that what the step adds to the bag can be told apart afterwards.
            if (step.Number == PaintTheScraps)
                bag = [.. GameDataManager.m_BagData];
            // Remove strikes out one earlier entry per match, so a second copy of an item already
            // held still counts as earned.
            if (step.Number == PaintTheScraps + 1)
                earned = [.. GameDataManager.m_BagData.Where(item => !bag.Remove(item) && item.Contains("Paper"))];
        };

        playthrough.Play();

        Assert.Equal("ending", playthrough.Reached);
        // The default of -1 matches no pattern, so data that was not stored fails here.
        Assert.Equal(pattern, GameDataManager.GetMissionData(ScrapsPattern, -1));
        Assert.Equal([paper], earned);
    }
}
