namespace Tarnhold.Dev;

internal enum KillOutcome
{
    /// <summary>The game went on from the folder left and reached the ending.</summary>
    Finished,

    /// <summary>The game could not be finished from the folder left.</summary>
    Stuck,

    /// <summary>The game logged an error on the way.</summary>
    Fault,

    /// <summary>The route ended before it came to that replacement.</summary>
    NotKilled,
}

/// <summary>One kill at a file replacement along the route, and the game played on from what it left.</summary>
/// <param name="Left">A copy of the data folder as the kill left it, if one was kept.</param>
internal sealed record Kill(FileReplacement Write, KillOutcome Outcome, string Report, string? Left)
{
    /// <summary>Longer than the rest of the route takes; a game that takes longer hangs.</summary>
    private static readonly TimeSpan s_patience = TimeSpan.FromMinutes(5);

    /// <param name="write">Where to kill.</param>
    /// <param name="work">An empty folder for the run.</param>
    /// <param name="keepsWhatWasLeft">Whether to keep a copy of the data folder as the kill left it.</param>
    public static Kill At(FileReplacement write, string work, bool keepsWhatWasLeft)
    {
        if (TracedRun.KillAt(work, write.Number) is not { } seen)
            return new Kill(write, KillOutcome.NotKilled, "The route ended before it came to this replacement.", null);

        // The route plays alike every time, so a kill elsewhere means that it did not.
        string died = seen[^1] == write ? "" : $"It died at {seen[^1]} instead. ";
        string data = TracedRun.DataFolder(work);
        string? left = keepsWhatWasLeft ? Copy(data, Path.Combine(work, "left")) : null;
        (int exitCode, string output) =
            ChildProcess.Run(ChildProcess.Runner, ChildProcess.Arguments("--resume", data), work, s_patience);
        KillOutcome outcome = exitCode switch
        {
            KilledRoute.Finished => KillOutcome.Finished,
            KilledRoute.Faulted => KillOutcome.Fault,
            _ => KillOutcome.Stuck,
        };
        return new Kill(write, outcome, died + output, left);
    }

    private static string Copy(string from, string to)
    {
        foreach (string file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            string copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        return to;
    }
}
