using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Tarnhold.Engine;

/// <summary>
/// Puts the files that one frame changes in the data folder on the disk together, so that a crash at any instant
/// leaves all of them changed or none. While a frame runs, <see cref="Write"/> and <see cref="Delete"/> only note the
/// change; <see cref="Read"/> answers what was noted, so memory stays the truth. At the end of the frame the changes
/// are committed: all of them, with a checksum, go into a journal that is flushed to the disk first; then each file
/// is replaced; then the journal is removed. A run that finds a whole journal replays it before any file is read,
/// and one that finds a journal cut short or damaged drops it, since no file had been touched yet.
/// </summary>
public static class FileCommit
{
    public const string JournalName = "commit.journal";

    /// <summary>
    /// The largest file that <see cref="Read"/> takes. The saves are tens of kilobytes; a bound keeps a file that is
    /// not one (a disk's worth of zeros, say) from taking the memory.
    /// </summary>
    public const int ReadLimit = 4 << 20;

    // The journal holds whole files, each of them no larger than what is read back: the four saves and the
    // preferences, with room to spare.
    private const int JournalLimit = 8 * ReadLimit;
    private const int HashLength = SHA256.HashSizeInBytes;

    // In the journal, in place of a file's length.
    private const int Deleted = -1;
    private const int Moved = -2;

    private static readonly byte[] s_magic = "TarnholdCommit1\n"u8.ToArray();

    private static readonly PerRun<State> s_state = new(() => new State());

    /// <summary>
    /// Raised with the files of each commit, by their names in the data folder (null content for a deletion), before
    /// any of them is written: for tests that check what a crash in the middle leaves.
    /// </summary>
    internal static event Action<IReadOnlyList<(string Name, byte[]? Content)>>? Committing
    {
        add => s_state.Value.Committing += value;
        remove => s_state.Value.Committing -= value;
    }

    /// <summary>Whether changes wait for the end of the frame.</summary>
    public static bool IsGathering => s_state.Value.Depth > 0;

    /// <summary>The state, once a journal left by the last run has been dealt with.</summary>
    private static State Held
    {
        get
        {
            State state = s_state.Value;
            if (!state.IsRecovered)
            {
                state.IsRecovered = true;
                if (App.DataFolder.Length > 0)
                    Recover(App.DataFolder);
            }

            return state;
        }
    }

    /// <summary>Replaces a file: now, or at the end of the frame if one is running.</summary>
    /// <exception cref="IOException">Outside a frame, as <see cref="AtomicFile.Write"/>.</exception>
    public static void Write(string path, ReadOnlySpan<byte> content, bool ownerOnly = false)
    {
        State state = Held;
        if (!IsGathered(state, path))
        {
            AtomicFile.Write(path, content, ownerOnly);
            return;
        }

        state.Note(path, new Change(content.ToArray(), ownerOnly));
    }

    /// <summary>Deletes a file: now, or at the end of the frame if one is running.</summary>
    public static void Delete(string path)
    {
        State state = Held;
        if (IsGathered(state, path))
            state.Note(path, new Change(null, OwnerOnly: false));
        else if (File.Exists(path))
            File.Delete(path);
    }

    public static bool Exists(string path) =>
        Held.Find(path) is { } change ? change.Content is not null || change.Source is not null : File.Exists(path);

    /// <summary>
    /// Sets a damaged file aside as <c>name.damaged</c> (then <c>.damaged2</c> and on), so that the next write does
    /// not destroy what might be rescued. In a frame the rename is part of the commit, with whatever the frame writes
    /// in the file's place: a crash before it leaves the damaged file where it was, to be set aside again, and one
    /// after it leaves the copy aside and the new file both. Until then the file reads as missing.
    /// </summary>
    /// <returns>The path it is (or will be) kept at; null if it could not be moved, or was never on the disk.</returns>
    public static string? SetAside(string path)
    {
        State state = Held;
        if (!IsGathered(state, path))
            return AtomicFile.SetAside(path);

        // What the frame noted is not damaged: the game wrote it. The file on the disk is replaced by the commit.
        if (state.Find(path) is not null || !File.Exists(path))
            return null;

        string aside = path + ".damaged";
        for (int n = 2; Exists(aside); n++)
            aside = $"{path}.damaged{n}";

        state.Note(aside, new Change(null, OwnerOnly: false, Source: Path.GetFullPath(path)));
        state.Note(path, new Change(null, OwnerOnly: false));
        return aside;
    }

    /// <summary>The file's bytes as the frame has left them; null if there is no file.</summary>
    /// <exception cref="OversizedFileException">The file is larger than <paramref name="limit"/>.</exception>
    /// <exception cref="IOException">The file cannot be read.</exception>
    public static byte[]? Read(string path, int limit = ReadLimit)
    {
        if (Held.Find(path) is { } change)
            return change.Content;

        return ReadBounded(path, limit);
    }

    /// <summary>Reads at most <paramref name="limit"/> bytes, whatever the file claims its length to be.</summary>
    /// <returns>Null if there is no file.</returns>
    public static byte[]? ReadBounded(string path, int limit)
    {
        if (!File.Exists(path))
            return null;

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        if (stream.Length > limit)
            throw new OversizedFileException(path, stream.Length, limit);

        var content = new MemoryStream((int)stream.Length);
        var buffer = new byte[64 * 1024];
        for (int read; (read = stream.Read(buffer)) > 0;)
        {
            if (content.Length + read > limit)
                throw new OversizedFileException(path, content.Length + read, limit);
            content.Write(buffer, 0, read);
        }

        return content.ToArray();
    }

    /// <summary>
    /// Commits what has been gathered. Called at the end of every frame and as the run ends. Changes that could not
    /// be written stay noted and are tried again with the next commit that has new ones, or as the run ends.
    /// </summary>
    public static void Commit() => Commit(s_state.Value);

    private static void Commit(State state)
    {
        if (state.Pending.Count == 0 || !state.HasNews)
            return;

        state.HasNews = false;
        List<(string Path, Change Change)> changes;
        lock (state.Pending)
            changes = [.. state.Pending.Select(pair => (pair.Key, pair.Value))];
        string folder = DataFolder;
        state.Committing?.Invoke([.. changes.Select(each => (Path.GetFileName(each.Path), each.Change.Content))]);
        string journal = Path.Combine(folder, JournalName);
        try
        {
            // One file needs no journal: its rename is all or nothing already. But a journal left by a commit that
            // failed is replaced, or the next start would replay it over what is newer.
            bool isJournalled = changes.Count > 1 || File.Exists(journal);
            if (isJournalled)
            {
                WriteJournal(journal, Encode(folder, changes));
                SyncFolder(folder);
            }

            Apply(changes);
            SyncFolder(folder);
            if (isJournalled)
            {
                File.Delete(journal);
                SyncFolder(folder);
            }

            lock (state.Pending)
                state.Pending.Clear();
        }
        catch (Exception exception) when (AtomicFile.IsFileError(exception))
        {
            // The changes stay noted, and go with the next commit; a journal left behind is replayed at the next
            // start, so it is left alone.
            EngineLog.Error($"The saves could not be written: {exception.Message}");
            Run.CurrentOrNull?.RaiseWriteFailed(changes[0].Path);
        }
    }

    /// <summary>
    /// Replays a whole journal of the folder, or drops one that is cut short or damaged. Done by the first use in a
    /// run, before any file is read; callable on its own by tools that read the saves of a run that died.
    /// </summary>
    /// <returns>Whether a journal was replayed.</returns>
    public static bool Recover(string folder)
    {
        string journal = Path.Combine(folder, JournalName);
        if (!File.Exists(journal))
            return false;

        bool isReplayed = false;
        try
        {
            List<(string Path, Change Change)>? changes =
                ReadJournal(journal) is { } content ? Decode(Path.GetFullPath(folder), content) : null;
            if (changes is null)
            {
                EngineLog.Warning("A commit of the saves was cut short; the files keep what they held before it.");
            }
            else
            {
                Apply(changes);
                isReplayed = true;
            }

            SyncFolder(folder);
            File.Delete(journal);
            SyncFolder(folder);
        }
        catch (Exception exception) when (AtomicFile.IsFileError(exception))
        {
            EngineLog.Error($"The last commit of the saves could not be finished: {exception.Message}");
        }

        return isReplayed;
    }

    /// <summary>Flushes a folder's list of names to the disk, so that a rename or a deletion in it lasts.</summary>
    public static void SyncFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
            return;

        int handle = NativeFiles.open(folder, NativeFiles.ReadOnly);
        if (handle < 0)
            return;

        int result = NativeFiles.fsync(handle);
        NativeFiles.close(handle);
        if (result != 0)
            throw new IOException($"The folder {folder} could not be flushed to the disk.");
    }

    /// <summary>Starts gathering; frames may nest, and the outermost one commits.</summary>
    internal static void BeginFrame() => s_state.Value.Depth++;

    internal static void EndFrame()
    {
        State state = s_state.Value;
        if (--state.Depth == 0)
            Commit(state);
    }

    /// <summary>Writes what is left, even what has failed before.</summary>
    internal static void EndRun()
    {
        State state = s_state.Value;
        state.HasNews = true;
        Commit(state);
    }

    private static string DataFolder => Path.TrimEndingDirectorySeparator(Path.GetFullPath(App.DataFolder));

    /// <summary>Only the main thread's writes wait: the frame is its own.</summary>
    private static bool IsGathered(State state, string path) =>
        state.Depth > 0
        && Environment.CurrentManagedThreadId == Run.Current.MainThreadId
        && App.DataFolder.Length > 0
        && Path.GetDirectoryName(Path.GetFullPath(path)) == DataFolder;

    /// <summary>
    /// Renames first, so that a file set aside is moved before anything is written in its place. A rename is done
    /// once: replayed after it was done, it finds its source gone or its target there, and is passed over.
    /// </summary>
    private static void Apply(List<(string Path, Change Change)> changes)
    {
        foreach ((string path, Change change) in changes)
        {
            if (change.Source is { } source && File.Exists(source) && !File.Exists(path))
                File.Move(source, path);
        }

        foreach ((string path, Change change) in changes)
        {
            if (change.Source is not null)
                continue;
            if (change.Content is { } content)
                AtomicFile.Write(path, path + ".tmp", content, change.OwnerOnly, syncFolder: false);
            else if (File.Exists(path))
                File.Delete(path);
        }
    }

    /// <returns>Null if it is larger than any that the game writes.</returns>
    private static byte[]? ReadJournal(string path)
    {
        try
        {
            return ReadBounded(path, JournalLimit);
        }
        catch (OversizedFileException)
        {
            return null;
        }
    }

    private static void WriteJournal(string path, byte[] content)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write);
        stream.Write(content);
        stream.Flush(flushToDisk: true);
    }

    // The magic, the count, then each file: its name, its length (-1 for a deletion, -2 for a file renamed to it),
    // whether it is private, its bytes, or the length and name of the file renamed; at the end a SHA-256 of all that
    // comes before.
    private static byte[] Encode(string folder, List<(string Path, Change Change)> changes)
    {
        using var body = new MemoryStream();
        body.Write(s_magic);
        WriteInt(body, changes.Count);
        foreach ((string path, Change change) in changes)
        {
            byte[] name = Encoding.UTF8.GetBytes(Path.GetRelativePath(folder, path));
            WriteInt(body, name.Length);
            body.Write(name);
            WriteInt(body, change.Source is not null ? Moved : change.Content?.Length ?? Deleted);
            body.WriteByte(change.OwnerOnly ? (byte)1 : (byte)0);
            body.Write(change.Content ?? []);
            if (change.Source is { } source)
            {
                byte[] sourceName = Encoding.UTF8.GetBytes(Path.GetRelativePath(folder, source));
                WriteInt(body, sourceName.Length);
                body.Write(sourceName);
            }
        }

        body.Write(SHA256.HashData(body.GetBuffer().AsSpan(0, (int)body.Length)));
        return body.ToArray();
    }

    /// <returns>Null unless the journal is whole and names only files directly in the folder.</returns>
    private static List<(string Path, Change Change)>? Decode(string folder, byte[] journal)
    {
        if (journal.Length < s_magic.Length + 4 + HashLength || !journal.AsSpan().StartsWith(s_magic))
            return null;

        ReadOnlySpan<byte> body = journal.AsSpan(0, journal.Length - HashLength);
        if (!SHA256.HashData(body).AsSpan().SequenceEqual(journal.AsSpan(body.Length)))
            return null;

        int at = s_magic.Length;
        int count = ReadInt(body, ref at);
        var changes = new List<(string, Change)>();
        for (int i = 0; i < count; i++)
        {
            int nameLength = ReadInt(body, ref at);
            if (nameLength <= 0 || nameLength > body.Length - at)
                return null;

            string name = Encoding.UTF8.GetString(body.Slice(at, nameLength));
            at += nameLength;
            int length = ReadInt(body, ref at);
            if (at >= body.Length || length < Moved || length > body.Length - at - 1)
                return null;

            bool ownerOnly = body[at++] == 1;
            byte[]? content = length < 0 ? null : body.Slice(at, length).ToArray();
            at += Math.Max(length, 0);
            string? source = null;
            if (length == Moved)
            {
                int sourceLength = ReadInt(body, ref at);
                if (sourceLength <= 0 || sourceLength > body.Length - at)
                    return null;

                source = Encoding.UTF8.GetString(body.Slice(at, sourceLength));
                at += sourceLength;
                if (!IsPlainName(source))
                    return null;
                source = Path.Combine(folder, source);
            }

            if (!IsPlainName(name))
                return null;

            changes.Add((Path.Combine(folder, name), new Change(content, ownerOnly, source)));
        }

        return at == body.Length ? changes : null;
    }

    private static bool IsPlainName(string name) =>
        name.IndexOfAny(['/', '\\', '\0']) < 0 && name is not ("." or ".." or JournalName);

    private static void WriteInt(Stream stream, int value)
    {
        Span<byte> bytes = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, value);
        stream.Write(bytes);
    }

    private static int ReadInt(ReadOnlySpan<byte> body, ref int at)
    {
        if (at > body.Length - 4)
            return int.MinValue;

        int value = BinaryPrimitives.ReadInt32LittleEndian(body[at..]);
        at += 4;
        return value;
    }

    /// <param name="Content">The new bytes; null for a deletion, or for the target of a rename.</param>
    /// <param name="Source">The file renamed to this one, if it is the target of one.</param>
    private sealed record Change(byte[]? Content, bool OwnerOnly, string? Source = null);

    private sealed class State
    {
        public readonly Dictionary<string, Change> Pending = [];
        public int Depth;
        public bool IsRecovered;
        public bool HasNews;
        public Action<IReadOnlyList<(string Name, byte[]? Content)>>? Committing;

        /// <summary>What the frame has noted for the file, if anything; other threads may ask too.</summary>
        public Change? Find(string path)
        {
            lock (Pending)
                return Pending.GetValueOrDefault(Path.GetFullPath(path));
        }

        public void Note(string path, Change change)
        {
            lock (Pending)
                Pending[Path.GetFullPath(path)] = change;
            HasNews = true;
        }
    }
}

/// <summary>A file too large to be what it claims to be.</summary>
public sealed class OversizedFileException(string path, long length, int limit)
    : IOException($"{Path.GetFileName(path)} holds {length} bytes or more, more than a save ever does ({limit}).")
{
}
