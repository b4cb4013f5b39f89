/*
 * Checks reading, writing, copying and clearing of files in the game's data folder, the JSON
 * wrappers for lists and dictionaries, and the rule for when info lines reach the log. Each test
 * starts the game and then compares bytes, names on disk or log lines. NamesBelow lists what is
 * left under a folder.
 */
namespace Tarnhold.Tests;

public sealed class FileTests : StartUpFixture
{
    [Fact]
    public void TextIsWrittenWithOrWithoutAMarkAndReadEitherWay()
    {
        Start();

        Assert.True(FileUtil.WriteFile("new/folder/plain", "é"));
        // FileUtils puts the UTF-8 byte order mark EF BB BF in front and FileUtil does not;
        // FileUtil.ReadFile strips it, and gives empty text for a missing file.
        Assert.True(FileUtils.WriteFile("marked", "é"));

        Assert.Equal([0xC3, 0xA9], File.ReadAllBytes(InDataFolder("new/folder/plain")));
        Assert.Equal([0xEF, 0xBB, 0xBF, 0xC3, 0xA9], File.ReadAllBytes(InDataFolder("marked")));
        Assert.Equal(("é", ""), (FileUtil.ReadFile("marked"), FileUtil.ReadFile("missing")));
    }

    [Fact]
    public void AFailedWriteSaysWhyAndLeavesTheOldContent()
    {
        Start();
        FileUtil.WriteFile("save", "old");
        // A folder in the place of the temporary file makes the write fail before the old file is
        // touched.
        Directory.CreateDirectory(InDataFolder("save.tmp"));

        Assert.False(FileUtil.WriteFileByPath(InDataFolder("save"), "new", out string? reason));

        Assert.Contains(reason, LogLines);
        Assert.Equal("old", FileUtil.ReadFile("save"));
    }

    [Fact]
    public void ClearingSparesAndroidResourcesAndWhatLinksLeadTo()
    {
        Start();
        // Only what lies under Android/res stays: neither a file directly in Android nor a res
        // folder elsewhere is spared.
        foreach (string path in (string[])["top/Android/res/a", "top/Android/b", "top/res/c", "top/d", "outside/e"])
            FileUtil.WriteFile(path, "x");
        // Creating links on Windows can need special rights, so the link is left out there.
        if (!OperatingSystem.IsWindows())
            Directory.CreateSymbolicLink(InDataFolder("top/link"), InDataFolder("outside"));

        FileUtil.DeleteDirectory(InDataFolder("top"));

        Assert.Equal(["Android", "a", "res"], NamesBelow("top"));
        Assert.Equal(["e"], NamesBelow("outside"));
    }

    [Fact]
    public void AFolderCanBeCopiedEvenIntoItself()
    {
        Start();
        FileUtil.WriteFile("from/sub/a", "x");

        // The target lies inside the source, so the copy must not take itself in; the result holds
        // no second "copy".
        FileUtil.CopyDir(InDataFolder("from"), InDataFolder("from/copy"));

        Assert.Equal(["a", "sub"], NamesBelow("from/copy"));
    }

    [Fact]
    public void TheWrappersKeepTheirJsonForm()
    {
        Start();
        const string json = """{"keys":["金","b"],"values":[1,2]}""";

        Assert.Equal(json, JsonUtil.ToJson(new Serialization<string, int>(new() { ["金"] = 1, ["b"] = 2 })));
        Assert.Equal(2, JsonUtil.FromJson<Serialization<string, int>>(json)!.ToDictionary()["b"]);
        Assert.Equal([3], new Serialization<int>([3]).CloneObj()!.ToList());
        // Keys and values pair up by position, and a repeated key makes the whole read fail with
        // null and a log line that starts with the given label.
        Assert.Null(JsonUtil.FromJson<Serialization<string, int>>("""{"keys":["a","a"],"values":[1,2]}""", "twice"));
        Assert.Contains(LogLines, line => line.StartsWith("twice-----"));
    }

    [Theory]
    [InlineData("""{"db":500}""", false, true)]
    [InlineData("""{"db":1}""", false, false)]
    [InlineData("{broken", false, false)]
    [InlineData(null, true, true)]
    public void InfoLinesNeedADeveloperBuildOrTheStoredSwitch(string? buildSet, bool isSwitchedOn, bool isWritten)
    {
        Start(("BuildSet", buildSet));
        Log.ForceOpenLog = isSwitchedOn;
        // The switch has to be stored, since it is read again after the restart; settings that are
        // missing or broken do not count as a developer build.
        Host.Restart();

        Log.i("tag", "info");

        Assert.Equal(isWritten, LogLines.Contains("==[tag]==:  info"));
    }

    private IEnumerable<string?> NamesBelow(string folder) => Directory
        .GetFileSystemEntries(InDataFolder(folder), "*", SearchOption.AllDirectories)
        .Select(Path.GetFileName)
        .Order(StringComparer.Ordinal);
}
