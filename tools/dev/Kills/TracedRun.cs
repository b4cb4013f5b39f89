using System.Text.RegularExpressions;

namespace Tarnhold.Dev;

/// <summary>
/// The route played in a process of its own, watched by strace, which can kill it with SIGKILL as it enters its Nth
/// file replacement: nothing inside the game knows. The step under way is marked by a folder made for it, which the
/// trace sees among the replacements.
/// </summary>
internal static partial class TracedRun
{
    private const string Replacements = "rename,renameat,renameat2";

    /// <summary>Longer than any route takes under the trace; a run that takes longer hangs.</summary>
    private static readonly TimeSpan s_patience = TimeSpan.FromMinutes(5);

    /// <summary>Where the steps are marked: beside the data folder.</summary>
    public static string MarkerFolder(string dataFolder) => dataFolder + ".steps";

    /// <summary>Plays the whole route on an empty data folder, and lists its replacements.</summary>
    public static List<FileReplacement> Count(string work)
    {
        Result result = Play(work, killAt: null);
        if (result.ExitCode != 0)
            throw new InvalidOperationException($"The route does not reach the ending untouched: {result.Output}");
        return result.Writes;
    }

    /// <summary>Plays the route on an empty data folder until it is killed at that replacement.</summary>
    /// <returns>The replacements that the trace saw, the killed one last; null if it was not killed.</returns>
    public static List<FileReplacement>? KillAt(string work, int number)
    {
        Result result = Play(work, number);
        return result.WasKilled ? result.Writes : null;
    }

    public static string DataFolder(string work) => Path.Combine(work, "data");

    private static Result Play(string work, int? killAt)
    {
        string data = Directory.CreateDirectory(DataFolder(work)).FullName;
        string log = Path.Combine(work, "trace");
        List<string> arguments = ["-f", "-qq", "-s", "4096", "-o", log, "-e", $"trace={Replacements},mkdir"];
        if (killAt is { } number)
            arguments.AddRange(["-e", $"inject={Replacements}:signal=KILL:when={number}"]);
        arguments.AddRange([ChildProcess.Runner, .. ChildProcess.Arguments("--play", data)]);
        (int exitCode, string output) = ChildProcess.Run("strace", arguments, work, s_patience);
        string[] lines = File.ReadAllLines(log);
        bool wasKilled = lines.Any(line => line.EndsWith("+++ killed by SIGKILL +++", StringComparison.Ordinal));
        return new Result(exitCode, output, Parse(lines, data), wasKilled);
    }

    private static List<FileReplacement> Parse(IEnumerable<string> lines, string data)
    {
        string markers = MarkerFolder(data) + "/";
        List<FileReplacement> writes = [];
        int step = 0;
        int inStep = 0;
        foreach (string line in lines)
        {
            Match call = TracedCall().Match(line);
            if (!call.Success)
                continue;
            string[] paths = [.. Quoted().Matches(call.Groups["arguments"].Value).Select(each => each.Groups[1].Value)];
            if (call.Groups["name"].Value == "mkdir")
            {
                if (paths[0].StartsWith(markers, StringComparison.Ordinal))
                    (step, inStep) = (int.Parse(paths[0][markers.Length..]), 0);
            }
            else
            {
                string file = Path.GetRelativePath(data, paths[^1]);
                writes.Add(new FileReplacement(writes.Count + 1, step, ++inStep, file));
            }
        }

        return writes;
    }

    [GeneratedRegex(@"^\d+\s+(?<name>rename|renameat|renameat2|mkdir)\((?<arguments>.*)$")]
    private static partial Regex TracedCall();

    [GeneratedRegex("\"((?:[^\"\\\\]|\\\\.)*)\"")]
    private static partial Regex Quoted();

    private sealed record Result(int ExitCode, string Output, List<FileReplacement> Writes, bool WasKilled);
}
