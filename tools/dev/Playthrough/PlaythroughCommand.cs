/*
 * Plays the chosen steps of the route once, and returns 0 only if they end without getting stuck
 * or a fault and no text problem was found. Run builds the host, the player and the playthrough in
 * that order, each on the one before. ChooseSteps then writes any save into the data folder, which
 * has to happen before the host starts for the game to begin from it. Play runs the steps and
 * turns the two expected exceptions into a message and a last picture.
 */
using SkiaSharp;

namespace Tarnhold.Dev;

internal sealed class PlaythroughCommand : ICommand
{
    private const int GoldForAllSkips = 200;

    /// <summary>Letterboxed and scaled, so that the way from the mouse to the game is put to the test.</summary>
    private static readonly SKSizeI s_windowSize = new(1280, 800);

    public string Name => "playthrough";

    public string Help => $"""
        [--shots DIR [--chats]] [--language en|zh|ja] [--restarts] [--quit-in-chats] [--quit-in-scenes]
        [--skip-locks] [--to N] [--from N [--flags A,B] [--items A,B]] [--window] {RouteChoices.Options}
        Plays the route by clicks and drags. --from starts in that step's room, on a save with those flags and items,
        or without them as the route before it leaves the game.
        --restarts quits and starts again after every step. --quit-in-chats quits in the middle of every chat the
        first time that it plays, --quit-in-scenes as each scripted scene begins and again 1.5 s in; both then go on
        from where the game stands.
        --window plays in the real window, on a virtual display, with that display's mouse.
        {RouteChoices.Help}
        """;

    public int Run(Arguments arguments)
    {
        // Made even with --window, because the window host takes its data folder and language from
        // this one's device; only one of the two is started.
        using var host = new HeadlessHost();
        host.Device.Language = arguments.Language() ?? DeviceLanguage.English;
        using WindowHost? window = arguments.Switch("--window")
            ? new WindowHost(s_windowSize, host.Device.DataFolder, host.Device.Language)
            : null;
        var player = new Player(window ?? (IPlayerHost)host) { SkipsLocks = arguments.Switch("--skip-locks") };
        var playthrough = new Playthrough(player)
        {
            RestartsAfterEachStep = arguments.Switch("--restarts"),
            RestartsDuringChats = arguments.Switch("--quit-in-chats"),
            RestartsDuringScenes = arguments.Switch("--quit-in-scenes"),
        };
        // Skipping locks takes gold, so --skip-locks puts 200 into the save; 0 means that no gold
        // is asked for.
        ChooseSteps(arguments, playthrough, host.Device, player.SkipsLocks ? GoldForAllSkips : 0);
        RouteChoices.Apply(arguments, playthrough, player);
        Photographer? photographer = arguments.Text("--shots") is { } folder
            ? new Photographer(player, playthrough, folder, withChats: arguments.Switch("--chats"))
            : null;
        arguments.End();

        if (window is null)
            host.Start();
        else
            window.Start();
        return Play(playthrough, photographer) ? 0 : 1;
    }

    private static void ChooseSteps(Arguments arguments, Playthrough playthrough, HeadlessDevice device, int gold)
    {
        string dataFolder = device.DataFolder;
        int from = arguments.Number("--from") ?? 1;
        int to = arguments.Number("--to") ?? int.MaxValue;
        string[] flags = arguments.List("--flags");
        string[] items = arguments.List("--items");
        // Both ends count, so --from 5 --to 7 leaves steps 5, 6 and 7. The room below is looked up
        // in what remains.
        playthrough.Steps = [.. playthrough.Steps.Where(step => step.Number >= from && step.Number <= to)];
        if (from > 1 && flags.Length + items.Length == 0 && gold == 0)
        {
            // Without a save of their own, the steps before begin where the route would have left them.
            SaveBeforeStep.Write(from, dataFolder, device.Language);
        }
        else if (from > 1)
        {
            // A step may name no room of its own, so the first one named from the starting step on
            // is taken, and MissionInlet if none is.
            MissionName room = playthrough.Steps.Select(step => step.Room).FirstOrDefault(each => each is not null)
                ?? MissionName.MissionInlet;
            new SavedGame(room) { Flags = flags, Items = items, Gold = gold }
                .WriteTo(dataFolder);
        }
        else if (gold > 0)
        {
            // From step 1 no saved room is wanted, only the gold, so the settings alone are
            // written.
            SavedGame.WriteSettings(dataFolder, new() { ["Gold"] = $"{gold}" });
        }
    }

    private static bool Play(Playthrough playthrough, Photographer? photographer)
    {
        bool finished = false;
        playthrough.StepBegun += step => Console.WriteLine($"{step.Number,2}  {step.Title}");
        try
        {
            // Other exceptions pass through, as they are not outcomes of the game but failures of
            // the tool.
            playthrough.Play();
            finished = true;
        }
        catch (Exception failure) when (failure is StuckException or GameFaultException)
        {
            Console.WriteLine(failure.Message);
            // For this subject Shoot skips its comparison with the last picture, so one is saved
            // even if the screen has not changed.
            photographer?.Shoot("stuck");
        }

        foreach (string problem in playthrough.TextProblems)
            Console.WriteLine(problem);
        if (playthrough.RestartsDuringChats || playthrough.RestartsDuringScenes)
            Console.WriteLine($"quit during {playthrough.ChatsCutShort} chats and {playthrough.ScenesCutShort} scenes");
        Console.WriteLine($"reached: {playthrough.Reached}");
        // A route played to its end still fails if a text problem turned up on the way.
        return finished && playthrough.TextProblems.Count == 0;
    }
}
