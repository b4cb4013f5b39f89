using Tarnhold.Dev;

namespace Tarnhold.Tests;

/// <summary>
/// Careless play from points along the route, after which the game must still be finished by clicks alone. A run
/// that ends stuck or with an error in the log throws.
/// </summary>
public sealed class WanderTests
{
    private const int CureIlya = 27;
    private const int OpenTheNumberDoor = 28;
    private const int BlindTheCameras = 31;
    private const int InkThePrint = 39;
    private const int OpenTheFingerprintDoor = 40;

    private static readonly Lazy<IReadOnlyList<Checkpoint>> s_checkpoints = new(Checkpoint.AlongTheRoute);

    /// <summary>Each seed once left the careless player or the solver stuck.</summary>
    [Theory]
    [InlineData(0, "after step 0", "quit")] // quits in the tutorial, before the title is back
    [InlineData(306, "after step 12", "step 31: Blind the cameras")] // a wave lights the screen just held again
    [InlineData(554, "after step 15", "click Game/UIRoot/puzzle-buttons/skip")] // skips with the pattern card shown
    [InlineData(1236, "after step 11", "click Game/UIRoot/pop-scale/pops/hallMugs/hanging-towel")] // late scolding
    [InlineData(1665, "after step 48", "quit")] // the escape plays out while the careless player is led back
    public void TheGameIsFinishedAfterCarelessPlay(int seed, string start, string seen)
    {
        List<string> moves = [];
        var wander = new Wander(s_checkpoints.Value) { Narrate = moves.Add };

        wander.Play(seed);

        Assert.Equal(start, moves[0]);
        Assert.Contains(moves, move => move.StartsWith(seen, StringComparison.Ordinal));
    }

    /// <summary>
    /// The camera wall, left open, wakes camera after camera until the alarm, and then begins again: it never comes to
    /// rest, and yet the route can go on from it.
    /// </summary>
    [Fact]
    public void TheRouteGoesOnFromTheCameraWallLeftRunning()
    {
        using var host = new HeadlessHost();
        SaveBeforeStep.Write(BlindTheCameras, host.Device.DataFolder, DeviceLanguage.English);
        var player = new Player(host.Start());
        var route = new Route(player);
        RouteStep cameras = route.Steps.Single(step => step.Number == BlindTheCameras);
        player.EnterGame();
        void LeaveTheWallOpen()
        {
            if (player.Sees("monitorWall/live0"))
                throw new OperationCanceledException();
        }

        player.Stepped += LeaveTheWallOpen;
        Assert.Throws<OperationCanceledException>(() => route.Play(cameras));
        player.Stepped -= LeaveTheWallOpen;
        player.Wait(Player.Patience);

        route.Play(cameras);

        Assert.True(Flags.CamerasBlinded.IsSet);
    }

    /// <summary>With the door skipped, Ilya has no code left to show once he is cured, and the route goes on.</summary>
    [Fact]
    public void TheNumberDoorMayBeSkippedBeforeIlyaIsCured()
    {
        using var host = new HeadlessHost();
        SavedGame.WriteSettings(host.Device.DataFolder, new() { ["Gold"] = "5" });
        var player = new Player(host.Start());
        var playthrough = new Playthrough(player);
        RouteStep door = playthrough.Steps.Single(step => step.Number == OpenTheNumberDoor);
        RouteStep skipped = door with
        {
            Play = () =>
            {
                player.SkipsLocks = true;
                door.Play();
                player.SkipsLocks = false;
            },
        };
        playthrough.Steps =
        [
            .. playthrough.Steps.Where(step => step.Number < CureIlya),
            skipped,
            .. playthrough.Steps.Where(step => step.Number >= CureIlya && step != door),
        ];
        bool wasSkippedFirst = false;
        playthrough.StepBegun += step => wasSkippedFirst |= step.Number == CureIlya && Flags.NumberDoorOpened.IsSet
            && !Flags.IlyaCured.IsSet;

        playthrough.Play();

        Assert.True(wasSkippedFirst);
        Assert.Equal("ending", playthrough.Reached);
    }

    /// <summary>A quit in the chat after the print is pressed leaves the print on its reader, not in the bag.</summary>
    [Fact]
    public void TheFingerprintDoorIsOpenedThroughAQuitInEachOfItsChats()
    {
        using var host = new HeadlessHost();
        var player = new Player(host.Start());
        var before = new Playthrough(player);
        before.Steps = [.. before.Steps.Where(step => step.Number < InkThePrint)];
        before.Play();
        player.Host.Restart();
        var quitting = new Playthrough(player) { RestartsDuringChats = true };
        quitting.Steps = [.. quitting.Steps.Where(step => step.Number is >= InkThePrint and <= OpenTheFingerprintDoor)];

        quitting.Play();

        Assert.Equal($"{OpenTheFingerprintDoor}", quitting.Reached);
        Assert.True(player.HasDone("DoorFingerprintLock"));
        Assert.True(quitting.ChatsCutShort >= 2, $"The game was quit only {quitting.ChatsCutShort} times.");
    }
}
