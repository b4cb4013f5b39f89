using System.Diagnostics;

namespace Tarnhold.Tests;

/// <summary>A restore in a process of its own, killed just before each of its file operations in turn.</summary>
public sealed class RestoreKillTests
{
    internal const string RestoreCommand = "restore-until";

    [Fact]
    public void ARestoreKilledAtAnyOfItsFileOperationsLeavesTheOldSavesOrTheNewAfterTheNextStart()
    {
        var killedAt = new List<string>();
        for (int operation = 0; ; operation++)
        {
            using var host = new HeadlessHost();
            string folder = host.Device.DataFolder;
            Prepare(folder);
            Dictionary<string, string> before = Saves(folder);

            string said = RunRestore(folder, operation);
            if (said == "done")
            {
                Assert.Equal(Expected(folder, before), Saves(folder));
                Assert.Equal("""{"Gold":"cloud"}""", File.ReadAllText(Path.Combine(folder, Preferences.FileName)));
                break;
            }

            Assert.StartsWith("at ", said);
            killedAt.Add(said[3..]);
            host.Start(null);

            // Until the journal is gone the old saves come back; after it, the new ones stay.
            bool isDone = killedAt.Contains("delete the journal") && said[3..] != "delete the journal";
            Assert.Equal(isDone ? Expected(folder, before) : before, Saves(folder));
            Assert.Equal(isDone ? "cloud" : "local", Preferences.GetString("Gold"));
            Assert.False(Directory.Exists(Path.Combine(folder, CosConst.FolderName, "get", "undo")));
        }

        Assert.Equal(["empty the folder aside", "write the journal"], killedAt[..2]);
        Assert.Equal(5, killedAt.Count(name => name.StartsWith("move aside ", StringComparison.Ordinal)));
        Assert.Equal(4, killedAt.Count(name => name.StartsWith("copy in ", StringComparison.Ordinal)));
        Assert.Equal(["delete the journal", "empty the folder aside"], killedAt[^2..]);
    }

    /// <summary>Runs in the child: the swap of the prepared saves, which stops for good at an operation.</summary>
    internal static void RestoreUntil(string dataFolder, int stop)
    {
        using var run = new Run(new HeadlessDevice { DataFolder = dataFolder });
        int count = 0;
        SaveSwap.BeforeOperation = name =>
        {
            if (count++ < stop)
                return;
            Console.WriteLine("at " + name);
            Thread.Sleep(Timeout.Infinite);
        };
        string unpacked = Path.Combine(CosConst.downlocalDir, "temp");
        bool moved = SaveSwap.Replace(unpacked, dataFolder, Path.Combine(CosConst.downlocalDir, "undo"), out _);
        Console.WriteLine(moved ? "done" : "failed");
    }

    private static string RunRestore(string folder, int operation)
    {
        var start = new ProcessStartInfo(
            "dotnet", [typeof(Program).Assembly.Location, RestoreCommand, folder, $"{operation}"])
        {
            RedirectStandardOutput = true,
        };
        using Process restore = Process.Start(start)!;
        string said = restore.StandardOutput.ReadLine() ?? "";
        restore.Kill();
        restore.WaitForExit();
        return said;
    }

    private static void Prepare(string folder)
    {
        Write(folder, "QK_Setting", CloudStorageTests.SettingsWith("local"));
        Write(folder, "MissionInlet", CloudStorageTests.SettingsWith("local"));
        Write(folder, "preferences.json", """{"Gold":"local"}""");
        Write(folder, ".lock", "");
        Write(folder, "Backup/QK_Setting", "local backup");
        Write(folder, "vantrel/data/old", "old data");
        string unpacked = Path.Combine(CosConst.FolderName, "get", "temp");
        Write(folder, Path.Combine(unpacked, "QK_Setting"), CloudStorageTests.SettingsWith("cloud"));
        Write(folder, Path.Combine(unpacked, "preferences.json"), """{"Gold":"cloud"}""");
        Write(folder, Path.Combine(unpacked, "data/new"), "new data");
    }

    private static Dictionary<string, string> Expected(string folder, Dictionary<string, string> before) => new()
    {
        ["QK_Setting"] = CloudStorageTests.SettingsWith("cloud"),
        [".lock"] = before[".lock"],
        ["data/new"] = "new data",
        ["vantrel/data/new"] = "new data",
    };

    // The saves that the swap may touch, and what each holds; the preferences, which a start writes to, are asked
    // of the running store.
    private static readonly string[] s_saves =
    [
        "QK_Setting", "MissionInlet", ".lock", "Backup/QK_Setting", "vantrel/data/old", "data/new", "vantrel/data/new",
    ];

    private static Dictionary<string, string> Saves(string folder) => s_saves
        .Where(name => File.Exists(Path.Combine(folder, name)))
        .ToDictionary(name => name, name => File.ReadAllText(Path.Combine(folder, name)));

    private static void Write(string folder, string name, string text)
    {
        string path = Path.Combine(folder, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
