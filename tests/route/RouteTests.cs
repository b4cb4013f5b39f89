namespace Tarnhold.Tests;

public sealed class RouteTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheWholeChapterIsPlayedToTheEndingWithoutGold(bool restartsAfterEachStep)
    {
        using var host = new HeadlessHost();
        var player = new Player(host.Start());
        var playthrough = new Playthrough(player) { RestartsAfterEachStep = restartsAfterEachStep };

        playthrough.Play();

        Assert.Equal(("ending", 0), (playthrough.Reached, GameDataManager.Gold));
        Assert.Empty(playthrough.TextProblems);
    }

    [Theory]
    [InlineData(new[] { 2, 3, 1 }, false)]
    [InlineData(new[] { 2, 1, 3 }, true)]
    public void TheLastNightsBranchesMayBePlayedInAnotherOrderAndThroughBothFailures(int[] order, bool fails)
    {
        using var host = new HeadlessHost();
        var player = new Player(host.Start());
        var playthrough = new Playthrough(player);
        playthrough.Steps = RouteVariants.InBranchOrder(playthrough.Steps, order);
        if (fails)
            playthrough.Steps = RouteVariants.ThroughFailures(playthrough.Steps, player);
        int failureScenes = 0;
        MissionName? lastRoom = null;
        player.Stepped += () =>
        {
            if (player.Room != lastRoom && player.Room is MissionName.MissionFail1 or MissionName.MissionFail2)
                failureScenes++;
            lastRoom = player.Room;
        };

        playthrough.Play();

        Assert.Equal(("ending", fails ? 2 : 0), (playthrough.Reached, failureScenes));
    }
}
