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
}
