/*
 * Starts the real executable, with or without a virtual display, and checks its output, its exit
 * code and what it leaves on disk. A command line that it answers ends with 0, one that it refuses
 * with 2, and a game that cannot start goes through AssertFails, which expects 1. The tests share
 * no files: each works in a scratch folder of its own.
 */
using System.Diagnostics;
using SkiaSharp;
using Tarnhold.Desktop;
using Tarnhold.Dev;

namespace Tarnhold.Tests;

/// <summary>The real executable starting up, and what it says when it cannot play.</summary>
public sealed class LaunchTests : IDisposable
{
    private const string Bundles = "Content/StreamingAssets/AssetBundles/Android";

    private static readonly SKSizeI s_desktop = new(640, 400);

    /// <summary>
    /// xUnit creates a new instance for each test case, so no two cases share this folder.
    /// </summary>
    private readonly DirectoryInfo _scratch = Directory.CreateTempSubdirectory("tarnhold-");

    private string Saves => Path.Combine(_scratch.FullName, "saves");

    /// <summary>
    /// Runs after the test's own using declarations have killed its games, so none still writes
    /// here. The links that CopyGame makes are deleted as links, and the files they lead to stay.
    /// </summary>
    public void Dispose() => _scratch.Delete(recursive: true);

    [Theory]
    [InlineData("--help", 0, "--data-dir FOLDER")]
    [InlineData("--version", 0, "Tarnhold 1.")]
    [InlineData("--data-dir", 2, "--data-dir needs a value")]
    [InlineData("--fullscreen", 2, "no option --fullscreen")]
    public void AnswersTheCommandLineWithoutAWindow(string argument, int exitCode, string answer)
    {
        using var game = new GameProcess(new ProcessStartInfo(GameProcess.Executable, argument));

        GameProcess.Outcome outcome = game.Finish();

        Assert.Equal(exitCode, outcome.ExitCode);
        // Help and version belong on standard output; a refusal must be the one line that the game
        // itself wrote to standard error.
        Assert.Contains(answer, exitCode == 0 ? outcome.Output : Assert.Single(outcome.OwnErrorLines));
    }

    [WindowFact]
    public void SaysThatThereIsNoDisplay()
    {
        var start = new ProcessStartInfo(GameProcess.Executable, ["--data-dir", Saves]);
        // Only the child's copy of the environment changes. XDG_RUNTIME_DIR goes too, because a
        // Wayland client looks there for a default socket when WAYLAND_DISPLAY is not set.
        foreach (string name in new[] { "DISPLAY", "WAYLAND_DISPLAY", "XDG_RUNTIME_DIR" })
            start.Environment.Remove(name);
        using var game = new GameProcess(start);

        AssertFails(game, "no display");
        // A start that fails for want of a display must not leave a saves folder behind.
        Assert.False(Directory.Exists(Saves));
    }

    [WindowFact]
    public void SaysWhatToInstallWhenNoFontHasTheLanguagesCharacters()
    {
        // Fontconfig reads the file below in place of the system's configuration, and this empty
        // folder is all it names, so fonts installed on the machine are not found.
        string fonts = Directory.CreateDirectory(Path.Combine(_scratch.FullName, "fonts")).FullName;
        string config = Path.Combine(_scratch.FullName, "fonts.conf");
        File.WriteAllText(config, $"<fontconfig><dir>{fonts}</dir><cachedir>{fonts}</cachedir></fontconfig>");
        using var display = new VirtualDisplay(s_desktop);
        ProcessStartInfo start = display.StartInfo(GameProcess.Executable, "--data-dir", Saves);
        start.Environment["FONTCONFIG_FILE"] = config;
        using var game = new GameProcess(start, locale: "zh_CN");
        game.WaitUntil(() => !display.IsEmpty, "the window");
        // The window can appear before the warning is written, and error lines can be read only
        // once the game has ended, so it gets two seconds before it is told to quit.
        Thread.Sleep(TimeSpan.FromSeconds(2));

        string said = Assert.Single(game.Quit().OwnErrorLines);
        Assert.Contains(FontWarning.Headline(Script.Chinese), said);
        Assert.Contains("fonts-noto-cjk", said);
    }

    [WindowFact]
    public void SaysThatThereIsNoSuchScene()
    {
        using var display = new VirtualDisplay(s_desktop);
        using var game = new GameProcess(display, "--data-dir", Saves, "--scene", "Nowhere");

        AssertFails(game, "Nowhere");
    }

    [WindowTheory]
    [InlineData("Content/Resources/resources", "removed", "resources is missing")]
    [InlineData($"{Bundles}/tarnholdprefabs", "removed", "tarnholdprefabs is missing")]
    [InlineData($"{Bundles}/tarnholdgamedata", "cut short", "tarnholdgamedata is damaged")]
    [InlineData($"{Bundles}/tarnholdtextures", "one bit wrong", "tarnholdtextures is damaged")]
    public void NamesABundleThatIsMissingOrDamaged(string bundle, string harm, string message)
    {
        string copy = CopyGame();
        string path = Path.Combine(copy, bundle);
        byte[] bytes = File.ReadAllBytes(path);
        // Only "one bit wrong" keeps this change. Of 1000 bytes, number 500 is altered, while "cut
        // short" writes numbers 0 to 499 and so leaves it out.
        bytes[bytes.Length / 2] ^= 1;
        // The path is a link to the real bundle. Deleting it removes only the link; writing
        // without that would go through it and damage the content that the other tests use.
        File.Delete(path);
        if (harm != "removed")
            File.WriteAllBytes(path, harm == "cut short" ? bytes[..(bytes.Length / 2)] : bytes);

        using var display = new VirtualDisplay(s_desktop);
        using var game = new GameProcess(display.StartInfo(Path.Combine(copy, "tarnhold"), "--data-dir", Saves));

        AssertFails(game, message);
    }

    [WindowFact]
    public void ASecondCopyLeavesTheSavesAloneUntilTheFirstIsDead()
    {
        using var display = new VirtualDisplay(s_desktop);
        // The end of this block kills the first copy, as a crash would: it gets no chance to tidy
        // up its hold on the folder.
        using (var first = new GameProcess(display, "--data-dir", Saves))
        {
            first.WaitUntil(() => !display.IsEmpty, "the first window");

            // Stopped, the first copy keeps its hold on the folder but writes nothing.
            first.Signal("STOP");
            string[] before = DescribeSaves();
            using var second = new GameProcess(display, "--data-dir", Saves);

            AssertFails(second, "already running");
            Assert.Equal(before, DescribeSaves());
        }

        // The display may drop the dead copy's window a little later. Without this wait, that
        // window could pass for the third copy's.
        Assert.True(SpinWait.SpinUntil(() => display.IsEmpty, GameProcess.Patience));
        using var third = new GameProcess(display, "--data-dir", Saves);
        third.WaitUntil(() => !display.IsEmpty, "the window of a copy started after a crash");
    }

    [WindowFact]
    public void TheMusicReachesTheSoundDevice()
    {
        string recording = Path.Combine(_scratch.FullName, "sound.raw");
        using var display = new VirtualDisplay(s_desktop);
        ProcessStartInfo start = display.StartInfo(GameProcess.Executable, "--data-dir", Saves);
        start.Environment["SDL_AUDIO_DRIVER"] = "disk";
        start.Environment["SDL_AUDIO_DISK_OUTPUT_FILE"] = recording;
        using var game = new GameProcess(start);

        // SDL's disk driver writes the samples to a file instead of playing them. The file alone
        // proves little, since silence can be all zeros, so a byte other than zero is awaited.
        game.WaitUntil(() => File.Exists(recording) && File.ReadAllBytes(recording).Any(part => part != 0), "music");
    }

    /// <summary>
    /// Finish waits for the game to end by itself, so one that plays on regardless fails here after
    /// 60 seconds. A second line of the game's own fails too.
    /// </summary>
    private static void AssertFails(GameProcess game, string message)
    {
        GameProcess.Outcome outcome = game.Finish();
        Assert.Contains(message, Assert.Single(outcome.OwnErrorLines));
        Assert.Equal(1, outcome.ExitCode);
    }

    /// <summary>
    /// Sorted, because the order of enumeration is not promised. The write time also betrays a file
    /// rewritten with the same length.
    /// </summary>
    private string[] DescribeSaves() =>
    [
        .. new DirectoryInfo(Saves).EnumerateFiles("*", SearchOption.AllDirectories)
            .Select(file => $"{file.FullName} {file.Length} {file.LastWriteTimeUtc.Ticks}")
            .Order(),
    ];

    /// <summary>Links all files but the program's own, which would look for its content where the link leads.</summary>
    private string CopyGame()
    {
        string copy = Path.Combine(_scratch.FullName, "game");
        foreach (string file in Directory.EnumerateFiles(AppContext.BaseDirectory, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(copy, Path.GetRelativePath(AppContext.BaseDirectory, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            // The dot matters: tarnhold.dll is copied, while a bundle such as tarnholdprefabs is
            // linked. The executable has no dot in its name, hence the second condition.
            if (Path.GetFileName(file).StartsWith("tarnhold.") || file == GameProcess.Executable)
                File.Copy(file, target);
            else
                File.CreateSymbolicLink(target, file);
        }

        return copy;
    }
}
