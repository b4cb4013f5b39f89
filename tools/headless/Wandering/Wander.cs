namespace Tarnhold.Headless;

/// <summary>
/// The search for dead ends: a careless player is let loose at some point of the route, and then a careful one has
/// to finish the game from whatever state that left. The seed decides everything.
/// </summary>
public sealed class Wander(IReadOnlyList<Checkpoint> checkpoints)
{
    private const int Bouts = 3;
    private const int MovesPerBout = 120;

    /// <summary>Gets a line for every move and step.</summary>
    public Action<string>? Narrate { get; init; }

    /// <summary>Where to save a picture of the screen if a run fails.</summary>
    public string? FailurePicture { get; init; }

    /// <exception cref="StuckException">The game could not be finished.</exception>
    /// <exception cref="GameFaultException">The game logged an error.</exception>
    public void Play(int seed)
    {
        using var host = new HeadlessHost();
        Checkpoint start = checkpoints[seed % checkpoints.Count];
        start.WriteTo(host.Device.DataFolder);
        host.Device.RandomSeed = seed;
        var player = new Player(host.Start());
        Narrate?.Invoke($"after step {start.Step}");
        try
        {
            Play(player, new Random(seed));
        }
        catch (Exception) when (FailurePicture is not null)
        {
            player.SaveScreenshot(FailurePicture);
            throw;
        }
    }

    private void Play(Player player, Random random)
    {
        var careless = new CarelessPlayer(player, random, Narrate);
        var route = new Route(player);
        player.EnterGame();
        for (int bout = 0; !GameDataManager.IsPassMission(); bout++)
        {
            for (int move = 0; move < MovesPerBout && bout < Bouts && !GameDataManager.IsPassMission(); move++)
                careless.Act();
            if (GameDataManager.IsPassMission())
                return;

            // Sitting through what the careless player set going can be all that the ending takes.
            player.Recover();
            careless.CheckWhatCameBack();
            if (GameDataManager.IsPassMission())
                return;
            if (route.Steps.FirstOrDefault(step => !step.IsDone()) is not { } next)
                throw new StuckException("Every step of the route is done, and the game is not won.");

            Narrate?.Invoke($"step {next.Number}: {next.Title}");
            route.Play(next);
        }
    }
}
