/*
 * Plays random moves in one window for a set time and samples memory between moves, to show
 * whether it keeps growing. Run makes the save, window and player, then loops; Sample prints a row
 * and returns the two figures that Summarise later compares. NativeFigures adds what the managed
 * counters leave out, read from Linux's /proc, the C library and Skia. The exit code tells of
 * logged errors only, not of growth.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tarnhold.Dev;

/// <summary>
/// One long session of careless clicks in the real window, with the process's memory written down as it goes. The
/// game and its player share the process, so the figures hold both.
/// </summary>
internal sealed class SoakCommand : ICommand
{
    /// <summary>Memory before this is the game settling in, not growth.</summary>
    private const double SettlingMinutes = 5;

    private static readonly SKSizeI s_windowSize = new(1280, 800);

    public string Name => "soak";

    public string Help => """
        [--minutes N] [--from N] [--seed N] [--every N] [--without-gl]
        Clicks, drags and tries items at random in the real window, on a virtual display, for N minutes (60 unless
        told) without ever closing the game, and prints its memory every N minutes (1 unless told): the resident
        set, the managed heap and what the collector holds from the system. --from starts on the save that the
        route leaves before that step, --without-gl offers the window no OpenGL, so that the game paints on the
        processor. At the end it names the growth after the first five minutes.
        """;

    public int Run(Arguments arguments)
    {
        double minutes = arguments.Number("--minutes") ?? 60;
        int? from = arguments.Number("--from");
        int seed = arguments.Number("--seed") ?? 1;
        double every = arguments.Number("--every") ?? 1;
        bool hasOpenGl = !arguments.Switch("--without-gl");
        arguments.End();

        // This host is not started here; it lends its data folder to the window. Being declared
        // first, it is disposed after the window that uses the folder.
        using var headless = new HeadlessHost();
        string folder = headless.Device.DataFolder;
        // The save has to be in the folder before the window starts on it.
        if (from is { } step)
            SaveBeforeStep.Write(step, folder, DeviceLanguage.English);
        using var window = new WindowHost(s_windowSize, folder, hasOpenGl: hasOpenGl);
        window.Start();
        var player = new Player(window);
        var careless = new CarelessPlayer(player, new Random(seed), narrate: null) { Quits = false };
        player.EnterGame();

        var clock = Stopwatch.StartNew();
        List<(double Minutes, double Resident)> samples = [];
        int moves = 0, faults = 0;
        Console.WriteLine("minutes  resident MB  managed MB  committed MB  moves  room  [anonymous, file-backed; "
            + "C heap in use, free, mapped; Skia's font and picture caches, all MB]");
        // The first sample is due at 0, before any move. The bound lies 0.001 minutes, or 60 ms,
        // past the length asked for.
        for (double next = 0; clock.Elapsed.TotalMinutes < minutes + 1e-3;)
        {
            if (clock.Elapsed.TotalMinutes >= next)
            {
                samples.Add(Sample(clock.Elapsed.TotalMinutes, moves, player.Room));
                // Counting from the due time, not the actual one, keeps a slow move from shifting
                // later samples: one taken at 1.2 is still followed by one due at 2.
                next += every;
            }

            try
            {
                careless.Act();
                moves++;
            }
            catch (GameFaultException fault)
            {
                // A fault does not end the session, but its move goes uncounted and the exit code
                // becomes 1. Other exceptions do end it.
                faults++;
                Console.WriteLine($"error in the game's log: {fault.Message.Split('\n')[0]}");
            }
        }

        samples.Add(Sample(clock.Elapsed.TotalMinutes, moves, player.Room));
        Summarise(samples);
        Console.WriteLine($"{moves} moves, {faults} errors logged");
        return faults == 0 ? 0 : 1;
    }

    private static (double, double) Sample(double minutes, int moves, MissionName? room)
    {
        using Process self = Process.GetCurrentProcess();
        // Megabytes are decimal here, a million bytes each.
        double resident = self.WorkingSet64 / 1e6;
        // These are the figures of the latest collection, while GetTotalMemory(false) counts now
        // and forces no collection, so it includes garbage.
        GCMemoryInfo heap = GC.GetGCMemoryInfo();
        Console.WriteLine($"{minutes,7:0.0}  {resident,11:0}  {GC.GetTotalMemory(false) / 1e6,10:0}  "
            + $"{heap.TotalCommittedBytes / 1e6,12:0}  {moves,5}  {room?.ToString() ?? "title"}  {NativeFigures()}");
        return (minutes, resident);
    }

    private static void Summarise(List<(double Minutes, double Resident)> samples)
    {
        // With no sample at five minutes or later, the default pair has a Resident of 0 and fails
        // the pattern, so a short run prints no summary.
        if (samples.FirstOrDefault(sample => sample.Minutes >= SettlingMinutes) is not { Resident: > 0 } settled)
            return;

        // The settled sample is among these, so the growth is never below zero: 400 MB settled and
        // 440 at most gives +10.0%.
        double highest = samples.Where(sample => sample.Minutes >= SettlingMinutes).Max(sample => sample.Resident);
        double last = samples[^1].Resident;
        Console.WriteLine($"after {SettlingMinutes} minutes: {settled.Resident:0} MB; highest since {highest:0} MB "
            + $"({(highest / settled.Resident - 1) * 100:+0.0;-0.0}%), last {last:0} MB");
    }

    private static unsafe string NativeFigures()
    {
        // A line such as "Rss: 123456 kB" becomes Rss with 123.456. The heading line has colons
        // too, but does not end in kB and is dropped.
        Dictionary<string, double> rollup = File.ReadLines("/proc/self/smaps_rollup")
            .Select(line => line.Split(':', 2))
            .Where(parts => parts.Length == 2 && parts[1].TrimEnd().EndsWith("kB", StringComparison.Ordinal))
            .ToDictionary(parts => parts[0], parts => double.Parse(parts[1].Trim()[..^2]) / 1e3);
        string malloc = "";
        // A C library without mallinfo2 leaves the three heap figures out of the row.
        if (NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallinfo2", out nint info))
        {
            MallocCounts counts = ((delegate* unmanaged<MallocCounts>)info)();
            malloc = $"{counts.InUse / 1e6:0} {counts.Free / 1e6:0} mmap {counts.Mapped / 1e6:0}";
        }

        double anonymous = rollup.GetValueOrDefault("Anonymous");
        // Resident pages that are not anonymous are counted as file-backed.
        double files = rollup.GetValueOrDefault("Rss") - anonymous;
        return $"[{anonymous:0} {files:0} {malloc} {SKGraphics.GetFontCacheUsed() / 1e6:0} "
            + $"{SKGraphics.GetResourceCacheTotalBytesUsed() / 1e6:0}]";
    }

    /// <summary>What the GNU C library's mallinfo2 tells, in bytes, over all of its heaps.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct MallocCounts
    {
        /// <summary>
        /// The function returns this struct by value, so the number, size and order of the fields
        /// must match the C declaration, even for those not read.
        /// </summary>
        private readonly nuint _arena, _ordblks, _smblks, _hblks, _hblkhd, _usmblks, _fsmblks, _uordblks, _fordblks;
        private readonly nuint _keepcost;

        /// <summary>Taken by blocks of its own from the system, as large pictures are.</summary>
        public double Mapped => _hblkhd;

        public double InUse => _uordblks;

        /// <summary>Free within the heaps, and still held from the system.</summary>
        public double Free => _fordblks;
    }
}
