namespace Tarnhold.Dev;

/// <summary>The two halves of a kill, each in a process of its own: the route until the kill, and the rest.</summary>
internal static class KilledRoute
{
    public const int Finished = 0;
    public const int Faulted = 3;
    private const int Stuck = 1;

    /// <summary>Plays the route from a new game on the folder, marking each step as it begins.</summary>
    public static int Play(string folder)
    {
        using var host = new HeadlessHost();
        host.Device.DataFolder = Path.GetFullPath(folder);
        string markers = TracedRun.MarkerFolder(host.Device.DataFolder);
        var playthrough = new Playthrough(new Player(host));
        playthrough.StepBegun += step => Directory.CreateDirectory(Path.Combine(markers, $"{step.Number}"));
        host.Start();
        return Tell(playthrough.Play);
    }

    /// <summary>Starts the game on what is in the folder, and plays on to the ending.</summary>
    public static int Resume(string folder)
    {
        using var host = new HeadlessHost();
        host.Device.DataFolder = Path.GetFullPath(folder);
        var player = new Player(host.Start());
        var route = new Route(player);
        return Tell(() =>
        {
            // A kill after the escape was saved leaves a chapter that is won; the title offers to begin it anew.
            player.Find<Window_Start>();
            if (!GameDataManager.IsPassMission())
            {
                player.EnterGame();
                route.PlayToTheEnding();
            }
        });
    }

    private static int Tell(Action play)
    {
        try
        {
            play();
            Console.WriteLine("reached the ending");
            return Finished;
        }
        catch (StuckException stuck)
        {
            Console.WriteLine($"stuck: {stuck.Message}");
            return Stuck;
        }
        catch (GameFaultException fault)
        {
            Console.WriteLine($"error: {fault.Message}");
            return Faulted;
        }
    }
}
