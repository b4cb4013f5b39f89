/*
 * Compares the game's start-up, frame times, memory and idle cost with those of a bare window, and
 * prints them as lines of name and value. Run prepares a scratch folder with the shared picture
 * and the saves, lets StartBench time both programs, and then plays the route. During play,
 * PlayBench measures through events of the host and player, while this code supplies the step
 * names and the moments for idling. The figures are printed once play has ended, whether or not it
 * got through.
 */
using SkiaSharp;

namespace Tarnhold.Dev;

internal sealed class BenchCommand : ICommand
{
    private const string BarePicture = "windows/start/title.svg#backdrop";

    /// <summary>Idling is measured on the title and before this step, in a room past the tutorial.</summary>
    private const int StillStep = 4;

    private static readonly SKSizeI s_display = new(1920, 1080);

    public string Name => "bench";

    public string Help => """
        [--to N] [--screens]
        Measures the game in its window, in turns with a bare window that draws one picture. It plays the whole route
        unless --to names the last step. --screens lists the cost of every screen on the way.
        """;

    public int Run(Arguments arguments)
    {
        // Without --to the limit is the largest int, which lets all steps through.
        int lastStep = arguments.Number("--to") ?? int.MaxValue;
        bool listsScreens = arguments.Switch("--screens");
        // Refuses unknown arguments before any folder is made or program started.
        arguments.End();

        DirectoryInfo scratch = Directory.CreateTempSubdirectory("tarnhold-bench-");
        try
        {
            string picture = ExtractPicture(scratch);
            string saves = scratch.CreateSubdirectory("saves").FullName;
            (double game, double bare) = StartBench.Measure(s_display, picture, saves);
            PrintRatio("start", "ms", game, bare);
            // The exit code is 1 if play got stuck or the game faulted, though the figures are
            // still printed.
            return MeasurePlay(picture, saves, lastStep, listsScreens) ? 0 : 1;
        }
        finally
        {
            // By now MeasurePlay has disposed of its host and bare window, so neither still runs
            // on files in this folder.
            scratch.Delete(recursive: true);
        }
    }

    private static bool MeasurePlay(string picture, string saves, int lastStep, bool listsScreens)
    {
        using var bare = new BareWindow(s_display, picture);
        using var host = new WindowHost(s_display, saves);
        var player = new Player(host);
        var bench = new PlayBench(host, player, bare);
        var playthrough = new Playthrough(player);
        playthrough.Steps = [.. playthrough.Steps.Where(step => step.Number <= lastStep)];
        // Place is set first, so that screens measured from here on carry this step's number. With
        // --to below StillStep, idling is measured on the title alone.
        playthrough.StepBegun += step =>
        {
            bench.Place = $"step {step.Number}";
            if (step.Number == StillStep)
                bench.MeasureIdling(secondsToRest: 5);
        };

        host.Start();
        bench.MeasureIdling(secondsToRest: 20);
        bool finished = TryPlay(playthrough);
        foreach (PlayBench.ScreenCost screen in listsScreens ? bench.Screens : [])
            Console.WriteLine($"# {screen.Place}: {screen.Game:0.0} ms, {screen.Ratio:0.00}");

        // Busiest goes by ratio, not by milliseconds: 6 ms against 2 (ratio 3) beats 8 ms against
        // 4 (ratio 2).
        PlayBench.ScreenCost busiest = bench.Screens.MaxBy(screen => screen.Ratio)!;
        PrintRatio("frame", "ms", busiest.Game, busiest.Bare);
        Print("frame_median_ratio", bench.Screens.Select(screen => screen.Ratio).Median());
        Print("room_change_ms", bench.RoomChangeMilliseconds);
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        // The game runs inside this process, so its peak includes the benchmark's own memory.
        // Shifting by 20 turns bytes into units of 1,048,576: 209,715,200 becomes 200.
        PrintRatio("peak_rss", "mb", self.PeakWorkingSet64 >> 20, bare.PeakMemory >> 20);

        // The mean includes the frames, five seconds apart, in which the time played is saved.
        Print("idle_draws", bench.IdleDraws);
        Print("idle_alloc_bytes", bench.IdleBytes.Median());
        Print("idle_alloc_mean_bytes", bench.IdleBytes.Average());
        Console.WriteLine($"reached {playthrough.Reached}");
        return finished;
    }

    private static bool TryPlay(Playthrough playthrough)
    {
        // These two failures end the route early but keep what was measured so far. Any other
        // exception goes on up and no play figures are printed.
        try
        {
            playthrough.Play();
            return true;
        }
        catch (Exception failure) when (failure is StuckException or GameFaultException)
        {
            Console.Error.WriteLine(failure.Message);
            return false;
        }
    }

    /// <summary>One of the game's own backdrops, so that both sides decode and draw the same kind of file.</summary>
    private static string ExtractPicture(DirectoryInfo folder)
    {
        string path = Path.Combine(folder.FullName, "picture");
        using BundleReader pictures = BundleReader.Open(
            Path.Combine(AppContext.BaseDirectory, "Content/StreamingAssets/AssetBundles/Android/tarnholdtextures"));
        // Written out as a plain image file, because the bare program takes a path and cannot read
        // bundles.
        File.WriteAllBytes(path, PictureData.FromBytes(pictures.Read(BarePicture, AssetKind.Picture)).Encoded);
        return path;
    }

    /// <summary>
    /// For "start" and "ms" with 300 and 150 it prints start_ms 300, bare_start_ms 150 and
    /// start_ratio 2.
    /// </summary>
    private static void PrintRatio(string name, string unit, double game, double bare)
    {
        Print($"{name}_{unit}", game);
        Print($"bare_{name}_{unit}", bare);
        Print($"{name}_ratio", game / bare);
    }

    private static void Print(string name, double value) => Console.WriteLine($"{name} {value:0.##}");
}
