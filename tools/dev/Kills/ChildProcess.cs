using System.Diagnostics;

namespace Tarnhold.Dev;

/// <summary>This program started again in a process of its own, for one part of the kills command.</summary>
internal static class ChildProcess
{
    /// <summary>What runs .NET programs: the program that runs this one.</summary>
    public static string Runner => Environment.ProcessPath!;

    /// <summary>The arguments for the runner that run this program with the kills command and these.</summary>
    public static IEnumerable<string> Arguments(params string[] arguments) =>
        [typeof(ChildProcess).Assembly.Location, "kills", .. arguments];

    /// <summary>Runs the program in the work folder, which also takes its temporary files.</summary>
    /// <returns>The exit code, -1 if it had to be killed for taking too long, and what it wrote.</returns>
    public static (int ExitCode, string Output) Run(
        string program, IEnumerable<string> arguments, string work, TimeSpan patience)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            WorkingDirectory = work,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["TMPDIR"] = Directory.CreateDirectory(Path.Combine(work, "tmp")).FullName },
        };
        using Process process = Process.Start(start)!;
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        Task<string> errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(patience))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            return (-1, $"Still running after {patience.TotalMinutes} minutes. {output.Result}{errors.Result}");
        }

        process.WaitForExit();
        return (process.ExitCode, (output.Result + errors.Result).Trim());
    }
}
