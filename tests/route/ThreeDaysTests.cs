namespace Tarnhold.Tests;

/// <summary>The three days, from the gate to the unlocked cell door, played by clicks with quits on the way.</summary>
public sealed class ThreeDaysTests
{
    private const int CellUnlocked = 21;

    [Theory]
    [InlineData(Quit.AfterEachStep)]
    [InlineData(Quit.DuringEachChat)]
    [InlineData(Quit.DuringEachScene)]
    public void TheThreeDaysSurviveQuitting(Quit when)
    {
        using var host = new HeadlessHost();
        var player = new Player(host.Start());
        var playthrough = new Playthrough(player)
        {
            RestartsAfterEachStep = when == Quit.AfterEachStep,
            RestartsDuringChats = when == Quit.DuringEachChat,
            RestartsDuringScenes = when == Quit.DuringEachScene,
        };
        playthrough.Steps = [.. playthrough.Steps.Where(step => step.Number <= CellUnlocked)];

        playthrough.Play();

        Assert.Equal($"{CellUnlocked}", playthrough.Reached);
        Assert.True(Flags.CellUnlocked.IsSet);
        Assert.Empty(playthrough.TextProblems);

        // The three days hold over forty chats, and each night is a scene of several moments.
        int cutShort = when switch
        {
            Quit.DuringEachChat => playthrough.ChatsCutShort,
            Quit.DuringEachScene => playthrough.ScenesCutShort,
            _ => int.MaxValue,
        };
        Assert.True(cutShort > 12, $"The game was quit only {cutShort} times on the way.");
    }

    public enum Quit
    {
        AfterEachStep,
        DuringEachChat,
        DuringEachScene,
    }
}
