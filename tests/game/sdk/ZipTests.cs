/*
 * Exercises packing and unpacking through ZipHelper and VSDK on real files in the host's data
 * folder. Most tests build a small archive in memory with Archive, unpack it into "out" with
 * UnZip, and compare the message and the files listed by Unpacked. The common rule is that an
 * archive which fails leaves the target's files as they were. Each failing unpack also logs an
 * error, which the test has to announce with ExpectError beforehand.
 */
using System.IO.Compression;
using Tarnhold.Game.V_SDK;

namespace Tarnhold.Tests;

public sealed class ZipTests : StartUpFixture
{
    public ZipTests() => Start();

    [Fact]
    public void JobsSideBySideKeepTheirOwnPathsAndCallbacks()
    {
        // "missing" has no folder, so its packing fails, and later its unpacking too for want of
        // an archive.
        string[] names = ["one", "two", "missing"];
        foreach (string path in (string[])["one/sub/甲", "one/.DS_Store", "two/b"])
            Game.FileUtil.WriteFile(path, path);
        Dictionary<string, bool> packed = [], unpacked = [];
        Host.ExpectError("==解压错误:");

        // With an empty target path the archive lands beside the folder under its name: "one/"
        // becomes "one.zip", which the unpacking below reads. Add throws on a repeated key, so a
        // callback that came twice would not pass unnoticed.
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

        // Each call captures its own name, so a result filed under the wrong job would show in the
        // comparison.
        Action<bool, string> Note(string name) => (isDone, _) => unpacked.Add(name, isDone);
    }

    [Fact]
    public void LitterIsSkippedAndAFileNamedAndroidRenamed()
    {
        // Longer than the 7 bytes of "content" that replace it: an overwrite that did not shorten
        // the file would leave a tail.
        Game.FileUtil.WriteFile("out/kept", "old and longer");

        // Only "kept" and the last entry yield files. The backslash counts as a folder separator,
        // so "c\Android" lands in "c" under its new name.
        Assert.Equal("", UnZip(Archive("kept", "__MACOSX/a", "b/.DS_Store", "inner.zip", "c/", "c\\Android")));

        Assert.Equal(["c/ZipAndroid", "kept"], Unpacked());
        Assert.Equal("content", Game.FileUtil.ReadFile("out/kept"));
    }

    /// <summary>
    /// The ways out are a parent step, a sibling folder whose name begins like the target's (a bare
    /// prefix test would let "out-beside" pass as "out"), backslashes, and an absolute path filled
    /// in at run time.
    /// </summary>
    [Theory]
    [InlineData("../escaped")]
    [InlineData("a/../../out-beside/escaped")]
    [InlineData("..\\escaped")]
    [InlineData("{data}/escaped")]
    public void AnEntryThatLeadsOutsideFailsTheWholeArchive(string name)
    {
        Host.ExpectError("==解压错误:");

        // "harmless" comes first in the archive, yet must not be written either.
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
        // The entries are stored uncompressed, so the text can be found in the archive as it is.
        // Flipping one bit turns its "c" into "b", and the entry no longer matches its checksum.
        archive[archive.AsSpan().IndexOf("content"u8)] ^= 1;

        Assert.NotEmpty(UnZip(archive));

        Assert.Equal("good", Game.FileUtil.ReadFile("out/save"));
    }

    [Fact]
    public void AnArchiveThatExpandsPastItsLimitWritesNothing()
    {
        Host.ExpectError("==解压错误:");
        Game.FileUtil.WriteFile("out/QK_Setting", "good");

        // 306 KB made by Python's zipfile, 300 MiB unpacked: over the limit that holds unless a caller sets less.
        Assert.Contains("expands to more", UnZip(Fixture("expands-300mib.zip")));

        Assert.Equal(["QK_Setting"], Unpacked());
        Assert.Equal("good", Game.FileUtil.ReadFile("out/QK_Setting"));
    }

    /// <summary>
    /// Before unpacking, "out" holds the file "a" and the folder "b/c". Entry "b/c" therefore meets
    /// a folder, and "a/c" needs a folder where a file is. The sound entries "a" and "z" precede
    /// the clash, so neither a replaced "a" nor a new "z" may remain.
    /// </summary>
    [Theory]
    [InlineData("a folder where the archive has a file", "b/c")]
    [InlineData("a file where the archive has a folder", "a/c")]
    public void AnArchiveThatFailsPartWayHasReplacedNothing(string what, string second)
    {
        Assert.NotEmpty(what);
        Host.ExpectError("==解压错误:");
        Game.FileUtil.WriteFile("out/a", "good");
        Game.FileUtil.WriteFile("out/b/c/d", "good");

        Assert.NotEmpty(UnZip(Archive("a", "z", second)));

        Assert.Equal(["a", "b/c/d"], Unpacked());
        Assert.Equal("good", Game.FileUtil.ReadFile("out/a"));
    }

    [Fact]
    public void ALinkInTheTargetIsReplacedOrRefusedButNeverWrittenThrough()
    {
        // Covers the second unpacking only; the first succeeds.
        Host.ExpectError("==解压错误:");
        Game.FileUtil.WriteFile("outside", "kept");
        Directory.CreateDirectory(InDataFolder("elsewhere"));
        Directory.CreateDirectory(InDataFolder("out"));
        File.CreateSymbolicLink(InDataFolder("out/a"), InDataFolder("outside"));
        Directory.CreateSymbolicLink(InDataFolder("out/d"), InDataFolder("elsewhere"));

        // A link in the place of a file is itself replaced by a plain file, and what it pointed to
        // keeps its content.
        Assert.Equal("", UnZip(Archive("a")));
        // A linked folder on the way to an entry is refused, as writing below it would land in
        // "elsewhere".
        Assert.Contains("link", UnZip(Archive("d/x")));

        Assert.Equal("kept", Game.FileUtil.ReadFile("outside"));
        Assert.Null(new FileInfo(InDataFolder("out/a")).LinkTarget);
        Assert.Equal("content", Game.FileUtil.ReadFile("out/a"));
        Assert.Empty(Directory.GetFiles(InDataFolder("elsewhere")));
    }

    [Fact]
    public void AnEntryThatIsALinkFailsTheArchive()
    {
        Host.ExpectError("==解压错误:");

        Assert.Contains("not a plain file", UnZip(Fixture("settings-link.zip")));

        Assert.Empty(Unpacked());
    }

    [Fact]
    public void PackingTakesNoLinkAndEntersNoLinkedFolder()
    {
        Game.FileUtil.WriteFile("folder/own", "own");
        Game.FileUtil.WriteFile("secret/file", "secret");
        File.CreateSymbolicLink(InDataFolder("folder/linked"), InDataFolder("secret/file"));
        Directory.CreateSymbolicLink(InDataFolder("folder/linked-folder"), InDataFolder("secret"));
        // Null means that the callback has not come yet, which keeps waiting apart from failure.
        bool? packed = null;

        ZipHelper.AsyncZip(InDataFolder("folder"), InDataFolder("packed.zip"), isDone => packed = isDone);
        PumpUntil(() => packed != null);

        Assert.True(packed);
        using ZipArchive archive = ZipFile.OpenRead(InDataFolder("packed.zip"));
        Assert.Equal(["own"], archive.Entries.Select(entry => entry.FullName));
        // File.GetUnixFileMode is not supported on Windows. Elsewhere only the owner may read or
        // write the archive.
        if (!OperatingSystem.IsWindows())
        {
            UnixFileMode mode = File.GetUnixFileMode(InDataFolder("packed.zip"));
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, mode);
        }
    }

    private static byte[] Fixture(string name) => File.ReadAllBytes(CloudStorageTests.ZipFixture(name));

    private static byte[] Archive(params string[] names)
    {
        using var bytes = new MemoryStream();
        // The archive writes its directory when disposed, so this block must end before the bytes
        // are taken.
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (string name in names)
            {
                using Stream entry = archive.CreateEntry(name, CompressionLevel.NoCompression).Open();
                // A name ending in a slash is a folder entry and gets no bytes.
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
        // The result is read right after the call, so this method must call back before it
        // returns, unlike AsyncZip.
        ZipHelper.UnZip(InDataFolder("archive"), InDataFolder("out"), (isDone, message) => result = (isDone, message));
        // Success and an empty message must go together, which lets callers judge by the message
        // alone.
        Assert.Equal(result!.Value.IsDone, result.Value.Message == "");
        return result.Value.Message;
    }

    /// <summary>
    /// Directory.GetFiles throws if "out" does not exist, so the folder has to be there even after
    /// a refusal. Forward slashes and ordinal order make the expected lists the same on each
    /// system.
    /// </summary>
    private IEnumerable<string> Unpacked() => Directory.GetFiles(InDataFolder("out"), "*", SearchOption.AllDirectories)
        .Select(file => Path.GetRelativePath(InDataFolder("out"), file).Replace('\\', '/'))
        .Order(StringComparer.Ordinal);
}
