/*
 * Finds the file replacements at which a SIGKILL leaves a data folder that the game cannot be
 * finished from. The command runs itself: with --play or --resume it is a child process doing one
 * half of a kill, and returns before any of the rest. Otherwise TryCount plays the whole route
 * once under the trace to number its replacements, and Kill.At then repeats the route for each
 * chosen one, through KillOnce for a single place or KillAll for many at once. Those numbers hold
 * in the later runs only because the route plays alike every time.
 */
using System.Collections.Concurrent;
using System.ComponentModel;
using System.Diagnostics;

namespace Tarnhold.Dev;

internal sealed class KillsCommand : ICommand
{
    public string Name => "kills";

    public string Help => """
        [--steps A-B] [--jobs N] | --at STEP.WRITE
        Plays the route in a process of its own and kills it with SIGKILL at every file replacement along the way, one
        process for each; then a fresh process starts on the folder left and plays on to the ending. Prints the count
        of kills and of stuck runs, and for each stuck run where it died. --steps kills only within those steps, --jobs
        runs that many at once (one for each core unless told). --at kills at one replacement, such as 25.3 for the
        third of step 25, tells all, and keeps the folder that the kill left. Needs strace.
        --play DIR and --resume DIR are the two halves of one kill, run by the command itself.
        """;

    public int Run(Arguments arguments)
    {
        // The exit code is how a child answers its parent: TracedRun.Count accepts only 0 from a
        // played route, and Kill.At reads a resumed one's 0 as finished, 3 as a fault and the rest
        // as stuck.
        if (arguments.Text("--play") is { } played)
        {
            arguments.End();
            return KilledRoute.Play(played);
        }

        if (arguments.Text("--resume") is { } resumed)
        {
            arguments.End();
            return KilledRoute.Resume(resumed);
        }

        string? at = arguments.Text("--at");
        (int first, int last) = Steps(arguments.Text("--steps"));
        int jobs = arguments.Number("--jobs") ?? Environment.ProcessorCount;
        arguments.End();

        DirectoryInfo scratch = Directory.CreateTempSubdirectory("tarnhold-kills-");
        try
        {
            var clock = Stopwatch.StartNew();
            if (TryCount(scratch) is not { } writes)
                return 1;
            Console.WriteLine($"The route replaces files {writes.Count} times ({clock.Elapsed.TotalSeconds:0} s).");
            if (at is not null)
                return KillOnce(writes, at, scratch);

            // Both ends count. Replacements made before the first step carry step 0, so the
            // default range takes them in, while --steps 1-5 leaves them out.
            FileReplacement[] chosen = [.. writes.Where(write => write.Step >= first && write.Step <= last)];
            return KillAll(chosen, jobs, scratch, clock);
        }
        finally
        {
            // With --at the folder stays, even after a failure, since KillOnce prints a path
            // inside it for the user to look into.
            if (at is null)
                scratch.Delete(recursive: true);
        }
    }

    /// <returns>Null, with the reason told, if the route cannot be played under the trace.</returns>
    private static List<FileReplacement>? TryCount(DirectoryInfo scratch)
    {
        try
        {
            // Process.Start throws Win32Exception when it cannot start strace; Count throws
            // InvalidOperationException when the route ends with any exit code but 0.
            return TracedRun.Count(scratch.CreateSubdirectory("count").FullName);
        }
        catch (Win32Exception)
        {
            Console.Error.WriteLine("The kills need strace, which is not installed.");
        }
        catch (InvalidOperationException unfinished)
        {
            Console.Error.WriteLine(unfinished.Message);
        }

        return null;
    }

    private static (int First, int Last) Steps(string? range)
    {
        if (range is null)
            return (0, int.MaxValue);
        // Only two whole numbers around one hyphen pass: "24" splits into one part and "1-2-3"
        // into three, and both are refused.
        string[] ends = range.Split('-');
        return ends.Length == 2 && int.TryParse(ends[0], out int first) && int.TryParse(ends[1], out int last)
            ? (first, last)
            : throw new UsageException($"--steps takes two step numbers, such as 24-26, not \"{range}\".");
    }

    private static int KillOnce(List<FileReplacement> writes, string place, DirectoryInfo scratch)
    {
        // Places are compared as text, so 25.3 finds the third replacement of step 25, but 25.03
        // finds nothing and is refused.
        FileReplacement write = writes.Find(each => each.Place == place)
            ?? throw new UsageException($"The route has no replacement {place}; --at takes STEP.WRITE, such as 25.3.");
        Kill kill = Kill.At(write, scratch.CreateSubdirectory("kill").FullName, keepsWhatWasLeft: true);
        Console.WriteLine($"{write}: {kill.Outcome}");
        Console.WriteLine(kill.Report);
        Console.WriteLine($"The folder that the kill left: {kill.Left}");
        return kill.Outcome == KillOutcome.Finished ? 0 : 1;
    }

    private static int KillAll(FileReplacement[] writes, int jobs, DirectoryInfo scratch, Stopwatch clock)
    {
        const int report = 50;
        ConcurrentBag<Kill> kills = [];
        var options = new ParallelOptions { MaxDegreeOfParallelism = jobs };
        Parallel.ForEach(writes, options, write =>
        {
            // Replacement numbers are unique along the route, so runs going on at the same time
            // never share a folder.
            string work = scratch.CreateSubdirectory($"{write.Number}").FullName;
            Kill kill = Kill.At(write, work, keepsWhatWasLeft: false);
            kills.Add(kill);
            // Deleted as soon as the outcome is known, so that the disk holds only the runs under
            // way. Nothing is lost by it, as the report is already in memory.
            Directory.Delete(work, recursive: true);
            if (kill.Outcome != KillOutcome.Finished)
            {
                Console.WriteLine($"{write}: {kill.Outcome}: {kill.Report.Split('\n')[0]}");
                Console.WriteLine($"    again: ./dev kills --at {write.Place}");
            }

            if (kills.Count % report == 0)
                Console.WriteLine($"{kills.Count} of {writes.Length} killed, {clock.Elapsed.TotalMinutes:0.0} minutes");
        });

        Console.WriteLine($"kills {kills.Count} stuck {Count(KillOutcome.Stuck)} errors {Count(KillOutcome.Fault)} "
            + $"not killed {Count(KillOutcome.NotKilled)} in {clock.Elapsed.TotalMinutes:0.0} minutes");
        // A step is listed only if one of its kills did not finish: 3 bad ones among 40 in step 25
        // print "step 25: 3 of 40".
        foreach (IGrouping<int, Kill> step in kills.Where(kill => kill.Outcome != KillOutcome.Finished)
            .GroupBy(kill => kill.Write.Step).OrderBy(group => group.Key))
        {
            int all = kills.Count(kill => kill.Write.Step == step.Key);
            Console.WriteLine($"  step {step.Key}: {step.Count()} of {all}");
        }

        // A kill that never took place also makes the command fail, since it proved nothing about
        // its replacement.
        return kills.All(kill => kill.Outcome == KillOutcome.Finished) ? 0 : 1;

        int Count(KillOutcome outcome) => kills.Count(kill => kill.Outcome == outcome);
    }
}
