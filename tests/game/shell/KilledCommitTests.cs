using System.Diagnostics;
using System.Security.Cryptography;

namespace Tarnhold.Tests;

/// <summary>
/// The game, played to the inner gate in a process of its own, is killed at a rename of its saves, as strace makes
/// the system call deliver SIGKILL; it needs no hook in the game. What is left must hold every commit whole or not at
/// all, and the game must go on from it to the gate.
/// </summary>
public sealed class KilledCommitTests
{
    internal const string PlayerCommand = "play-to-the-gate";

    internal const string EnterCommand = "enter-the-game";

    private const int LastStep = 2;

    private const string Commit = "commit";

    /// <summary>
    /// Renames along the way, counted from the start: the first, the second of the first commit of several files,
    /// the second and third of the commit of the pen's pickup (settings, bag, progress), the last of a later one.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(15)]
    [InlineData(16)]
    [InlineData(23)]
    public void AGameKilledAtARenameStartsAgainWithEachCommitWholeOrNotAtAll(int rename)
    {
        DirectoryInfo work = Directory.CreateTempSubdirectory("tarnhold-killed-");
        try
        {
            string folder = Directory.CreateDirectory(Path.Combine(work.FullName, "data")).FullName;
            string log = Path.Combine(work.FullName, "commits.log");
            Assert.NotEqual(0, RunKilledAt(rename, PlayerCommand, folder, log));

            List<Dictionary<string, string>> commits = ReadCommits(log);
            using (new Run(new HeadlessDevice { DataFolder = folder }))
                FileCommit.Recover(folder);

            Assert.False(File.Exists(Path.Combine(folder, FileCommit.JournalName)));
            AssertWholeOrNone(folder, commits);
            PlayOnToTheGate(folder);
        }
        finally
        {
            work.Delete(recursive: true);
        }
    }

    /// <summary>Plays to the gate on the folder, writing down each commit before it is written.</summary>
    internal static void PlayToTheGate(string dataFolder, string log)
    {
        using var host = new HeadlessHost { Device = { DataFolder = dataFolder } };
        host.Starting += _ => FileCommit.Committing += files => File.AppendAllLines(log, [
            Commit,
            .. files.Select(file => $"{file.Name}\t{Digest(file.Content)}"),
        ]);
        ToTheGate(new Player(host.Start())).Play();
    }

    /// <summary>
    /// A progress cut short is set aside and what it holds before the cut is kept, at start-up. Killed at each rename
    /// that the start makes, one after the other until a start is not killed, the game starts again with the damaged
    /// copy kept, the rest rescued, and the last room forgotten together with the progress that it needs.
    /// </summary>
    [Fact]
    public void AGameKilledWhileItSetsADamagedProgressAsideLosesNothing()
    {
        const int MostRenames = 20;
        string cut = "";
        for (int rename = 1, exitCode = -1; exitCode != 0; rename++)
        {
            Assert.True(rename <= MostRenames, "Every start was killed.");
            DirectoryInfo work = Directory.CreateTempSubdirectory("tarnhold-killed-");
            try
            {
                string folder = work.FullName;
                new SavedGame(MissionName.MissionBrigRoom)
                {
                    Flags = [Flags.InnerGateOpened.Key, Flags.FeverBelieved.Key, Flags.CamerasBlinded.Key],
                    Items = [Items.GateKey],
                }.WriteTo(folder);
                string progress = Path.Combine(folder, "MissionInlet");
                string whole = File.ReadAllText(progress);
                // Without the last two values: the blinded cameras', and the first chat's, which the game adds.
                int last = whole.LastIndexOf(",\"1\"", StringComparison.Ordinal);
                cut = whole[..whole.LastIndexOf(",\"1\"", last - 1, StringComparison.Ordinal)];
                File.WriteAllText(progress, cut);

                exitCode = RunKilledAt(rename, EnterCommand, folder);

                using var host = new HeadlessHost { Device = { DataFolder = folder } };
                host.ExpectError("关卡存档损坏");
                var player = new Player(host.Start());
                player.EnterGame();
                Assert.Equal(
                    (MissionName.MissionInlet, true, true, false, true),
                    (player.Room, Flags.InnerGateOpened.IsSet, Flags.FeverBelieved.IsSet, Flags.CamerasBlinded.IsSet,
                        player.Has(Items.GateKey)));
                Assert.Contains(
                    Directory.GetFiles(folder, "MissionInlet.damaged*"), aside => File.ReadAllText(aside) == cut);
            }
            finally
            {
                work.Delete(recursive: true);
            }
        }
    }

    internal static void EnterTheGame(string dataFolder)
    {
        using var host = new HeadlessHost { Device = { DataFolder = dataFolder } };
        host.ExpectError("关卡存档损坏");
        new Player(host.Start()).EnterGame();
    }

    private static int RunKilledAt(int rename, params string[] arguments)
    {
        const string renames = "rename,renameat,renameat2";
        var start = new ProcessStartInfo("strace")
        {
            ArgumentList =
            {
                "-f", "-qq", "-o", "/dev/null", "-e", $"trace={renames}",
                "-e", $"inject={renames}:signal=KILL:when={rename}",
                "dotnet", typeof(Program).Assembly.Location,
            },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        arguments.ToList().ForEach(start.ArgumentList.Add);
        using Process player = Process.Start(start)!;
        player.StandardOutput.ReadToEndAsync();
        player.StandardError.ReadToEndAsync();
        Assert.True(player.WaitForExit(TimeSpan.FromMinutes(3)), "The player did not end.");
        return player.ExitCode;
    }

    /// <summary>Each commit's files, by name: the digest of the content, or "-" for a deletion.</summary>
    private static List<Dictionary<string, string>> ReadCommits(string log)
    {
        List<Dictionary<string, string>> commits = [];
        foreach (string line in File.ReadAllLines(log))
        {
            if (line == Commit)
                commits.Add([]);
            else if (line.Split('\t') is [var name, var digest])
                commits[^1][name] = digest;
        }

        return commits;
    }

    /// <summary>
    /// The commit that was under way when the game died, the last one written down, has all its files as it left
    /// them or all as they were before; every file holds what the commits before it left.
    /// </summary>
    private static void AssertWholeOrNone(string folder, List<Dictionary<string, string>> commits)
    {
        Assert.NotEmpty(commits);
        Dictionary<string, string> before = [];
        foreach (Dictionary<string, string> commit in commits[..^1])
        {
            foreach ((string name, string digest) in commit)
                before[name] = digest;
        }

        Dictionary<string, string> last = commits[^1];
        string Now(string name) => Digest(File.Exists(Path.Combine(folder, name))
            ? File.ReadAllBytes(Path.Combine(folder, name))
            : null);

        foreach ((string name, string digest) in before.Where(pair => !last.ContainsKey(pair.Key)))
            Assert.True(digest == Now(name), $"{name} lost an earlier commit.");

        bool isWhole = last.All(file => file.Value == Now(file.Key));
        bool isNone = last.Keys.All(name => before.GetValueOrDefault(name, Digest(null)) == Now(name));
        Assert.True(
            isWhole || isNone,
            $"The last commit, of {string.Join(", ", last.Keys)}, is in part on the disk: "
            + string.Join(", ", last.Where(file => file.Value == Now(file.Key)).Select(file => file.Key)));
    }

    private static void PlayOnToTheGate(string folder)
    {
        using var host = new HeadlessHost { Device = { DataFolder = folder } };
        Playthrough playthrough = ToTheGate(new Player(host.Start()));

        playthrough.Play();

        Assert.Equal($"{LastStep}", playthrough.Reached);
        Assert.True(Flags.InnerGateOpened.IsSet);
    }

    private static Playthrough ToTheGate(Player player)
    {
        var playthrough = new Playthrough(player);
        playthrough.Steps = [.. playthrough.Steps.Where(step => step.Number <= LastStep)];
        return playthrough;
    }

    private static string Digest(byte[]? content) =>
        content is null ? "-" : Convert.ToHexString(SHA256.HashData(content));
}
