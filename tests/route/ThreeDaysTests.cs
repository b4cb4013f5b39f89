namespace Tarnhold.Tests;

/// <summary>The three days, from the gate to the unlocked cell door, played by clicks with quits on the way.</summary>
public sealed class ThreeDaysTests
{
    private const int CellUnlocked = 21;

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void TheThreeDaysSurviveQuitting(bool afterEachStep, bool duringEachChat)
    {
        using var host = new HeadlessHost();
        var player = new Player(host.Start());
        var playthrough = new Playthrough(player)
        {
            RestartsAfterEachStep = afterEachStep,
            RestartsDuringChats = duringEachChat,
        };
        playthrough.Steps = [.. playthrough.Steps.Where(step => step.Number <= CellUnlocked)];

        playthrough.Play();

        Assert.Equal($"{CellUnlocked}", playthrough.Reached);
        Assert.True(Flags.CellUnlocked.IsSet);
        Assert.Empty(playthrough.TextProblems);
        Assert.True(!duringEachChat || playthrough.ChatsCutShort > 40, $"{playthrough.ChatsCutShort} chats cut short");
    }
}
