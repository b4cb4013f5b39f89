using System.Security.Cryptography;
using System.Text;

namespace Tarnhold.Tests;

public sealed class FileCommitTests : EngineTest
{
    private string Folder => Host.Device.DataFolder;

    private string Journal => PathOf(FileCommit.JournalName);

    [Fact]
    public void DuringAFrameTheFilesReadAsItLeavesThemAndOnlyItsEndWritesThem()
    {
        File.WriteAllText(PathOf("b"), "old b");
        FileCommit.BeginFrame();
        FileCommit.Write(PathOf("a"), "new a"u8);
        FileCommit.Delete(PathOf("b"));

        Assert.Equal("new a"u8.ToArray(), FileCommit.Read(PathOf("a")));
        Assert.Null(FileCommit.Read(PathOf("b")));
        Assert.False(FileCommit.Exists(PathOf("b")));
        Assert.Equal(("", "old b"), (Text("a"), Text("b")));

        FileCommit.EndFrame();

        Assert.Equal(("new a", ""), (Text("a"), Text("b")));
        Assert.False(File.Exists(Journal));
    }

    /// <summary>
    /// A file that cannot be replaced, a folder in its place, keeps the commit's journal on the disk: the next start
    /// replays it whole. Cut short, or changed anywhere, it is dropped, and every file keeps what it held.
    /// </summary>
    [Fact]
    public void AJournalIsReplayedWholeOrDroppedWhole()
    {
        File.WriteAllText(PathOf("a"), "old a");
        CommitWhileBCannotBeReplaced("new a", "new b");
        byte[] journal = File.ReadAllBytes(Journal);
        Directory.Delete(PathOf("b"));

        foreach (int length in (int[])[0, 10, journal.Length / 2, journal.Length - 1])
            Assert.Equal(("old a", ""), RecoverFrom(journal[..length]));
        for (int at = 0; at < journal.Length; at += 7)
            Assert.Equal(("old a", ""), RecoverFrom([.. journal[..at], (byte)~journal[at], .. journal[(at + 1)..]]));

        Assert.Equal(("new a", "new b"), RecoverFrom(journal));
    }

    /// <summary>A journal that could not be replayed stays for the next start, unless a commit replaces it.</summary>
    [Fact]
    public void AJournalLeftBehindIsNeverReplayedOverWhatCameAfterIt()
    {
        CommitWhileBCannotBeReplaced("older", "older");
        Host.Restart();
        Assert.True(File.Exists(Journal));

        FileCommit.BeginFrame();
        FileCommit.Write(PathOf("a"), "newer"u8);
        FileCommit.EndFrame();
        Directory.Delete(PathOf("b"));
        FileCommit.Recover(Folder);

        Assert.Equal("newer", Text("a"));
    }

    /// <summary>
    /// A damaged file set aside in a frame stays in place until the frame commits, and is renamed with the rest of
    /// the commit. Its journal, replayed after the rename or before it, leaves the same files.
    /// </summary>
    [Fact]
    public void AFileSetAsideIsRenamedByItsFramesCommitAndItsJournalReplaysTheRenameOnce()
    {
        File.WriteAllText(PathOf("a"), "damaged");
        Directory.CreateDirectory(PathOf("b"));
        Host.ExpectError("could not be");
        FileCommit.BeginFrame();
        Assert.Equal(PathOf("a.damaged"), FileCommit.SetAside(PathOf("a")));
        Assert.Equal((false, true, "damaged"), (FileCommit.Exists(PathOf("a")), FileCommit.Exists(PathOf("a.damaged")),
            Text("a")));
        FileCommit.Write(PathOf("a"), "rescued"u8);
        FileCommit.Write(PathOf("b"), "b"u8);
        FileCommit.EndFrame();
        byte[] journal = File.ReadAllBytes(Journal);
        Directory.Delete(PathOf("b"));

        FileCommit.Recover(Folder);
        Assert.Equal(("rescued", "damaged", "b"), (Text("a"), Text("a.damaged"), Text("b")));

        File.WriteAllText(PathOf("a"), "damaged");
        File.Delete(PathOf("a.damaged"));
        File.Delete(PathOf("b"));
        File.WriteAllBytes(Journal, journal);
        FileCommit.Recover(Folder);
        Assert.Equal(("rescued", "damaged", "b"), (Text("a"), Text("a.damaged"), Text("b")));
        Assert.False(File.Exists(Journal));
    }

    [Fact]
    public void AJournalThatNamesAFileOutsideTheFolderIsDropped()
    {
        string outside = Path.Combine(Path.GetDirectoryName(Folder)!, $"outside-{Guid.NewGuid()}");

        // Whole and well formed, but a name with a separator can only come from another program.
        byte[] name = Encoding.UTF8.GetBytes("../" + Path.GetFileName(outside));
        var forged = new MemoryStream();
        forged.Write("TarnholdCommit1\n"u8);
        forged.Write(BitConverter.GetBytes(1));
        forged.Write(BitConverter.GetBytes(name.Length));
        forged.Write(name);
        forged.Write(BitConverter.GetBytes(3));
        forged.WriteByte(0);
        forged.Write("bad"u8);
        forged.Write(SHA256.HashData(forged.ToArray()));
        File.WriteAllBytes(Journal, forged.ToArray());

        Assert.False(FileCommit.Recover(Folder));
        Assert.False(File.Exists(outside));
        Assert.False(File.Exists(Journal));
    }

    /// <summary>Commits a and b while a folder stands where b would go, so that the journal stays behind.</summary>
    private void CommitWhileBCannotBeReplaced(string a, string b)
    {
        Directory.CreateDirectory(PathOf("b"));
        Host.ExpectError("could not be");
        FileCommit.BeginFrame();
        FileCommit.Write(PathOf("a"), Encoding.UTF8.GetBytes(a));
        FileCommit.Write(PathOf("b"), Encoding.UTF8.GetBytes(b));
        FileCommit.EndFrame();
    }

    private (string A, string B) RecoverFrom(byte[] journal)
    {
        File.WriteAllText(PathOf("a"), "old a");
        File.Delete(PathOf("b"));
        File.WriteAllBytes(Journal, journal);
        FileCommit.Recover(Folder);
        Assert.False(File.Exists(Journal));
        return (Text("a"), Text("b"));
    }

    private string Text(string name) => File.Exists(PathOf(name)) ? File.ReadAllText(PathOf(name)) : "";

    private string PathOf(string name) => Path.Combine(Folder, name);
}
