/*
 * Builds a self-contained copy of the desktop program for one runtime by running dotnet publish as
 * a child process. The old output folder is deleted first, so no file of an earlier publish stays
 * in it. The child's exit code is handed back as the command's own.
 */
using System.Diagnostics;

namespace Tarnhold.Dev;

internal sealed class PublishCommand : ICommand
{
    public string Name => "publish";

    public string Help => """
        RID
        Makes out/publish/RID, which runs without .NET installed. RID is linux-x64, win-x64, osx-arm64 or the like.
        """;

    public int Run(Arguments arguments)
    {
        string system = arguments.Next("RID");
        arguments.End();
        // The name becomes a folder that is deleted recursively, so separators and dots are
        // refused: win-x64 passes, ../x does not, nor does win, which has no hyphen.
        if (!system.All(character => char.IsAsciiLetterOrDigit(character) || character == '-') || !system.Contains('-'))
            throw new UsageException($"\"{system}\" is not a runtime identifier.");

        string folder = Path.Combine(Repository.Root, "out", "publish", system);
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);

        // The content is the same everywhere, and was built with this program. Building apart leaves bin/ as it is.
        using Process dotnet = Process.Start(
            "dotnet",
            [
                "publish", Path.Combine(Repository.Root, "src", "desktop"), "--verbosity", "quiet",
                "--runtime", system, "--self-contained", "--output", folder,
                "--artifacts-path", Path.Combine(Repository.Root, "out", "publish.build"),
                "-p:SkipContent=true", "-p:DebugType=none", "-p:PublishReadyToRun=true",
            ]);
        dotnet.WaitForExit();
        if (dotnet.ExitCode == 0)
            Console.WriteLine(folder);
        return dotnet.ExitCode;
    }
}
