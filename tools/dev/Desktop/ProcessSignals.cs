using System.Diagnostics;

namespace Tarnhold.Dev;

internal static class ProcessSignals
{
    /// <summary>Sends a signal by its name, such as TERM. .NET itself can only kill.</summary>
    public static void Signal(this Process process, string name)
    {
        using Process shell = Process.Start("sh", ["-c", $"kill -s {name} {process.Id}"]);
        shell.WaitForExit();
    }
}
