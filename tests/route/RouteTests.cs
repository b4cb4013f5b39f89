/*
 * Plays the route through a Player that clicks in a running host, and a Playthrough that takes its
 * steps in order and records how far it came. The first class stops near the inner gate, which
 * keeps its cases short, and covers languages, quitting and the real window. The second goes on to
 * the ending with restarts, reordered branches and failures. Steps and restart options are set
 * before Play, and the assertions then read the playthrough together with the game's static state.
 */
using SkiaSharp;
using Tarnhold.Dev;

namespace Tarnhold.Tests;

/// <summary>The route from a new game, played by clicks and drags alone, as the playthrough command plays it.</summary>
public sealed class RouteTests
{
    /// <summary>The last step of the first five minutes: the inner gate opens onto the cell block.</summary>
    private const int ThroughTheGate = 2;

    [Theory]
    [InlineData(DeviceLanguage.English)]
    [InlineData(DeviceLanguage.ChineseSimplified)]
    [InlineData(DeviceLanguage.Japanese)]
    public void TheTutorialAndTheGateArePlayedWithEveryLabelInItsPlace(DeviceLanguage language)
    {
        using var host = new HeadlessHost { Device = { Language = language } };
        Playthrough playthrough = ToTheGate(new Player(host.Start()));
        List<int> begun = [];
        playthrough.StepBegun += step => begun.Add(step.Number);

        playthrough.Play();

        // Compared as a whole list, so a step that is repeated, left out or out of order fails as
        // well.
        Assert.Equal([1, 2], begun);
        Assert.Equal($"{ThroughTheGate}", playthrough.Reached);
        Assert.True(GameDataManager.IsTutorialOver);
        Assert.True(Flags.InnerGateOpened.IsSet);
        Assert.Empty(playthrough.TextProblems);
    }

    [Fact]
    public void AfterTheGateThePlayerEarnsGoldGoesHomeAndContinuesWhereTheyWere()
    {
        using var host = new HeadlessHost();
        var player = new Player(host.Start());
        ToTheGate(player).Play();
        player.Settle();
        // Read once the game has settled, as the later checks count from this amount.
        int gold = GameDataManager.Gold;

        player.Tap("Window_Common/free-gold");
        player.Tap("Window_CW/accept");
        // The gold arrives some time after the offer is accepted, so the test waits for the exact
        // new amount.
        player.WaitUntil(() => GameDataManager.Gold == gold + 1, "the ad's gold", seconds: 60);
        player.Tap("Window_Common/menu");
        player.Tap("Window_Setting/home");
        player.Find<Window_Start>();
        // At the title no room is loaded, which is also what lets the wait below tell that the
        // game has gone on.
        Assert.Null(player.Room);
        player.Tap("Window_Start/start");
        player.WaitUntil(() => player.Room is not null, "the game to go on");

        Assert.Equal(MissionName.MissionInlet, player.Room);
        Assert.Equal(gold + 1, GameDataManager.Gold);
        Assert.True(player.Has(Items.GateKey));
        Assert.False(player.IsChatting);
        Assert.True(Flags.InnerGateOpened.IsSet);
    }

    /// <summary>The restart after a step passes the logo and the title, which are no scenes to quit in.</summary>
    [Fact]
    public void TheTutorialAndTheGateArePlayedThroughQuitsInScenesAndAfterEachStep()
    {
        using var host = new HeadlessHost();
        var player = new Player(host.Start());
        var playthrough = new Playthrough(player) { RestartsAfterEachStep = true, RestartsDuringScenes = true };
        // One step beyond the gate is kept, so that play has to continue from the restart that
        // follows the gate's step.
        playthrough.Steps = [.. playthrough.Steps.Where(step => step.Number <= ThroughTheGate + 1)];

        playthrough.Play();

        Assert.Equal($"{ThroughTheGate + 1}", playthrough.Reached);
        // At least one scene must have been quit, or the option was not exercised; the upper bound
        // catches a scene that is cut short over and over.
        Assert.InRange(playthrough.ScenesCutShort, 1, 40);
    }

    /// <summary>The same, in the real window, with the mouse of the display that it fills.</summary>
    [WindowFact]
    public void TheTutorialIsPlayedInTheWindowByTheMouse()
    {
        DirectoryInfo saves = Directory.CreateTempSubdirectory("tarnhold-");
        try
        {
            using var window = new WindowHost(new SKSizeI(1280, 800), saves.FullName);
            // The player is attached before the window starts, whereas the headless host is
            // started first and then handed over.
            Playthrough playthrough = ToTheGate(new Player(window));
            window.Start();

            playthrough.Play();

            Assert.Equal($"{ThroughTheGate}", playthrough.Reached);
            Assert.True(GameDataManager.IsTutorialOver);
        }
        finally
        {
            // The window is disposed at the end of the try block, before this runs, so the folder
            // is deleted after the game has closed.
            saves.Delete(recursive: true);
        }
    }

    private static Playthrough ToTheGate(Player player)
    {
        var playthrough = new Playthrough(player);
        // With the list cut here, Reached ends as the number of the last step, "2", and not as
        // "ending".
        playthrough.Steps = [.. playthrough.Steps.Where(step => step.Number <= ThroughTheGate)];
        return playthrough;
    }
}

/// <summary>The whole chapter, to the ending, in the orders and with the restarts that a player may choose.</summary>
public sealed class WholeRouteTests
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

        // Gold must still be 0 at the end, so no lock was paid for with gold left over from
        // elsewhere.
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
        // The branches are reordered first, and the failures are then worked into that new order.
        // Both return a new list that must be in place before Play.
        playthrough.Steps = RouteVariants.InBranchOrder(playthrough.Steps, order);
        if (fails)
            playthrough.Steps = RouteVariants.ThroughFailures(playthrough.Steps, player);
        int failureScenes = 0;
        MissionName? lastRoom = null;
        player.Stepped += () =>
        {
            // Counts entries into a failure room, not the frames spent there: Fail1, Fail1,
            // another room, Fail2 makes two. This is why lastRoom is updated on every frame,
            // whichever room it is.
            if (player.Room != lastRoom && player.Room is MissionName.MissionFail1 or MissionName.MissionFail2)
                failureScenes++;
            lastRoom = player.Room;
        };

        playthrough.Play();

        Assert.Equal(("ending", fails ? 2 : 0), (playthrough.Reached, failureScenes));
    }
}
