using System.IO.Compression;
using Tarnhold.Game.V_SDK;

namespace Tarnhold.Tests;

public sealed class ZipTests : StartUpFixture
{
    public ZipTests() => Start();

    [Fact]
    public void JobsSideBySideKeepTheirOwnPathsAndCallbacks()
    {
        string[] names = ["one", "two", "missing"];
        foreach (string path in (string[])["one/sub/甲", "one/.DS_Store", "two/b"])
            Game.FileUtil.WriteFile(path, path);
        Dictionary<string, bool> packed = [], unpacked = [];
        Host.ExpectError("==解压错误:");

        foreach (string name in names)
            ZipHelper.AsyncZip(InDataFolder(name + "/"), "", isDone => packed.Add(name, isDone));
        PumpUntil(() => packed.Count == names.Length);
        foreach (string name in names)
            VSDK.Instance.UnZip(InDataFolder(name + ".zip"), InDataFolder("out/" + name), Note(name));
        PumpUntil(() => unpacked.Count == names.Length);

        Assert.Equal([true, true, false], names.Select(name => packed[name]));
        Assert.Equal([true, true, false], names.Select(name => unpacked[name]));
        Assert.Equal(["one/sub/甲", "two/b"], Unpacked());
        Assert.Equal("two/b", Game.FileUtil.ReadFile("out/two/b"));

        Action<bool, string> Note(string name) => (isDone, _) => unpacked.Add(name, isDone);
    }

    [Fact]
    public void LitterIsSkippedAndAFileNamedAndroidRenamed()
    {
        Game.FileUtil.WriteFile("out/kept", "old and longer");

        Assert.Equal("", UnZip(Archive("kept", "__MACOSX/a", "b/.DS_Store", "inner.zip", "c/", "c\\Android")));

        Assert.Equal(["c/ZipAndroid", "kept"], Unpacked());
        Assert.Equal("content", Game.FileUtil.ReadFile("out/kept"));
    }

    [Theory]
    [InlineData("../escaped")]
    [InlineData("a/../../out-beside/escaped")]
    [InlineData("..\\escaped")]
    [InlineData("{data}/escaped")]
    public void AnEntryThatLeadsOutsideFailsTheWholeArchive(string name)
    {
        Host.ExpectError("==解压错误:");

        Assert.Contains("outside", UnZip(Archive("harmless", name.Replace("{data}", Host.Device.DataFolder))));

        Assert.Empty(Unpacked());
        Assert.Empty(Directory.GetFiles(Host.Device.DataFolder, "escaped", SearchOption.AllDirectories));
    }

    [Fact]
    public void ADamagedArchiveOverwritesNothing()
    {
        Host.ExpectError("==解压错误:");
        Game.FileUtil.WriteFile("out/save", "good");
        byte[] archive = Archive("save");
        archive[archive.AsSpan().IndexOf("content"u8)] ^= 1;

        Assert.NotEmpty(UnZip(archive));

        Assert.Equal("good", Game.FileUtil.ReadFile("out/save"));
    }

    private static byte[] Archive(params string[] names)
    {
        using var bytes = new MemoryStream();
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (string name in names)
            {
                using Stream entry = archive.CreateEntry(name, CompressionLevel.NoCompression).Open();
                entry.Write(name.EndsWith('/') ? [] : "content"u8);
            }
        }

        return bytes.ToArray();
    }

    /// <summary>Returns the failure's message, which is empty after a success.</summary>
    private string UnZip(byte[] archive)
    {
        File.WriteAllBytes(InDataFolder("archive"), archive);
        (bool IsDone, string Message)? result = null;
        ZipHelper.UnZip(InDataFolder("archive"), InDataFolder("out"), (isDone, message) => result = (isDone, message));
        Assert.Equal(result!.Value.IsDone, result.Value.Message == "");
        return result.Value.Message;
    }

    private IEnumerable<string> Unpacked() => Directory.GetFiles(InDataFolder("out"), "*", SearchOption.AllDirectories)
        .Select(file => Path.GetRelativePath(InDataFolder("out"), file).Replace('\\', '/'))
        .Order(StringComparer.Ordinal);
}
