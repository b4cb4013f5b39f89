using System.Globalization;
using System.Text.Json;

namespace Tarnhold.Game;

/// <summary>
/// Puts unpacked saves in the place of the local ones, all or nothing, also across a crash. A journal that lists
/// every move is written first; every file that goes or is replaced is then moved aside, and the new files copied in.
/// Deleting the journal is the moment the swap is done. Until then, a failure, or the next start after a crash, moves
/// the new files out and the old ones back.
/// </summary>
internal static class SaveSwap
{
    private const string JournalName = "journal.json";

    private static readonly JsonSerializerOptions s_json = new() { IncludeFields = true };
    private static readonly PerRun<Action<string>?> s_beforeOperation = new();

    /// <summary>Hears of each file operation just before it is made; a test stops the process there.</summary>
    internal static Action<string>? BeforeOperation
    {
        get => s_beforeOperation.Value;
        set => s_beforeOperation.Value = value;
    }

    /// <summary>
    /// The unpacked "data" and "db" folders replace those of the save folder, the files directly in the data folder
    /// and the backups go, and then everything unpacked is copied over the data folder. Files that the game keeps only
    /// while it runs neither go nor come (<see cref="CosZipUtil.IsSaveFile"/>), and a journal of the saves goes
    /// with them.
    /// </summary>
    /// <param name="aside">Where the old files and the journal wait until the swap is over.</param>
    public static bool Replace(string unpacked, string dataFolder, string aside, out string? fault)
    {
        Recover(dataFolder, aside);
        var leaving = new List<string>();
        var arriving = new List<Move>();
        foreach (string part in (string[])["data", "db"])
        {
            string from = Path.Combine(unpacked, part);
            if (!Directory.Exists(from))
                continue;
            string to = Path.Combine(dataFolder, "vantrel", part);
            leaving.AddRange(FilesUnder(to));
            arriving.AddRange(FilesUnder(from).Select(file => new Move(file, Path.Join(to, Below(from, file)))));
        }

        leaving.AddRange(
            Directory.GetFiles(dataFolder).Where(file => CosZipUtil.GoesWithTheSaves(Path.GetFileName(file))));
        leaving.AddRange(FilesUnder(Path.Combine(dataFolder, "Backup")));
        arriving.AddRange(FilesUnder(unpacked).Where(file => Arrives(Below(unpacked, file)))
            .Select(file => new Move(file, Path.Join(dataFolder, Below(unpacked, file)))));

        var comparer = OperatingSystem.IsWindows() ? StringComparer.OrdinalIgnoreCase : StringComparer.Ordinal;
        var journal = new Journal();
        foreach (string home in leaving.Concat(arriving.Select(each => each.To)).Distinct(comparer))
        {
            if (File.Exists(home))
                journal.Aside.Add(new Move(home, Path.Combine(aside, Count(journal.Aside))));
        }

        journal.Arriving.AddRange(arriving.Select(each => new Move(each.From, each.To)));
        string journalPath = Path.Combine(aside, JournalName);
        var moved = new List<Move>();
        var movedIn = new List<string>();
        try
        {
            Operation("empty the folder aside", () => FileUtil.DeleteDirectory(aside, isDeleteRoot: true));
            Directory.CreateDirectory(aside);
            Operation("write the journal", () => AtomicFile.Write(
                journalPath, JsonSerializer.SerializeToUtf8Bytes(journal.Relative(dataFolder), s_json)));
            foreach (Move move in journal.Aside)
            {
                Operation("move aside " + move.From, () => File.Move(move.From, move.To));
                moved.Add(move);
            }

            foreach (Move move in journal.Arriving)
            {
                Directory.CreateDirectory(Path.GetDirectoryName(move.To)!);
                Operation("copy in " + move.To, () => File.Copy(move.From, move.To));
                movedIn.Add(move.To);
            }

            Operation("delete the journal", () => File.Delete(journalPath));
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            fault = error.Message;
            try
            {
                foreach (string file in movedIn)
                    FileUtil.DeleteFileByPath(file);
                foreach (Move move in moved)
                    File.Move(move.To, move.From, overwrite: true);
                FileUtil.DeleteDirectory(aside, isDeleteRoot: true);
            }
            catch (Exception second) when (AtomicFile.IsFileError(second))
            {
                // The journal stays, and the next start tries again.
                fault += "; the old saves could not all be put back yet: " + second.Message;
            }

            return false;
        }

        Operation("empty the folder aside", () => FileUtil.DeleteDirectory(aside, isDeleteRoot: true));
        fault = null;
        return true;
    }

    /// <summary>
    /// After a crash in the middle of a swap, puts the old saves back as they were; after a swap that was done, only
    /// clears away what it left aside. Nothing happens when no swap was under way.
    /// </summary>
    /// <returns>Whether old saves were put back.</returns>
    public static bool Recover(string dataFolder, string aside)
    {
        string journalPath = Path.Combine(aside, JournalName);
        if (!Directory.Exists(aside))
            return false;

        bool undone = false;
        if (File.Exists(journalPath))
        {
            Journal journal = (JsonSerializer.Deserialize<Journal>(File.ReadAllBytes(journalPath), s_json)
                ?? throw new IOException("The journal of the swap is empty.")).Absolute(dataFolder);
            var keptFor = journal.Aside.ToDictionary(move => move.From, move => move.To);
            foreach (Move arrival in journal.Arriving)
            {
                // A file that was there before is only a new one once the old one has been moved aside.
                if (!keptFor.TryGetValue(arrival.To, out string? kept) || File.Exists(kept))
                    FileUtil.DeleteFileByPath(arrival.To);
            }

            foreach (Move move in journal.Aside.Where(move => File.Exists(move.To)))
                File.Move(move.To, move.From, overwrite: true);
            File.Delete(journalPath);
            undone = true;
        }

        FileUtil.DeleteDirectory(aside, isDeleteRoot: true);
        return undone;
    }

    // The place of the journal and of the transfers' own files is not the archive's to fill.
    private static bool Arrives(string below) =>
        below.Split(Path.DirectorySeparatorChar) is var parts && parts[0] != CosConst.FolderName
            && CosZipUtil.IsSaveFile(parts[^1]);

    private static void Operation(string name, Action operation)
    {
        BeforeOperation?.Invoke(name);
        operation();
    }

    private static string Count(List<Move> moves) => moves.Count.ToString(CultureInfo.InvariantCulture);

    private static string Below(string folder, string file) => Path.GetRelativePath(folder, file);

    private static IEnumerable<string> FilesUnder(string folder) =>
        Directory.Exists(folder) ? Directory.GetFiles(folder, "*", SearchOption.AllDirectories) : [];

    private sealed record Move(string From, string To);

    /// <summary>What a swap is about to do. On the disk, its paths are relative to the data folder.</summary>
    private sealed class Journal
    {
        public List<Move> Aside = [];
        public List<Move> Arriving = [];

        public Journal Relative(string dataFolder) => Map(path => Path.GetRelativePath(dataFolder, path));

        public Journal Absolute(string dataFolder) => Map(path => Path.GetFullPath(path, dataFolder));

        private Journal Map(Func<string, string> map) => new()
        {
            Aside = [.. Aside.Select(move => new Move(map(move.From), map(move.To)))],
            Arriving = [.. Arriving.Select(move => new Move(map(move.From), map(move.To)))],
        };
    }
}
