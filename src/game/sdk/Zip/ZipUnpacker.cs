using System.IO.Compression;
using System.Security.Cryptography;

namespace Tarnhold.Game.V_SDK;

/// <summary>
/// Unpacks an archive, but checks all of it first and writes it beside its places before anything is replaced: a
/// bad one, or one that fails part-way, overwrites nothing.
/// </summary>
internal static class ZipUnpacker
{
    /// <summary>What an archive may expand to unless its caller says otherwise.</summary>
    public const long DefaultMaxBytes = 256L * 1024 * 1024;

    /// <summary>More entries than any archive of ours holds.</summary>
    public const int MaxEntries = 10000;

    private const int BlockSize = 2048;

    // The unix file type, in the upper half of an entry's external attributes where tools of unix record it.
    private const uint TypeMask = 0xF000;
    private const uint RegularFile = 0x8000;
    private const uint Folder = 0x4000;

    private static readonly string[] s_unwanted = ["__MACOSX", ".DS_Store", ".zip"];

    // What is unpacked may hold an identity, so only its owner may read it.
    private static readonly FileStreamOptions s_newFile = NewFile();

    /// <param name="maxBytes">The most that all files together may hold once unpacked, counted as they expand.</param>
    public static void Unpack(string zipPath, string targetDir, string filter, long maxBytes = DefaultMaxBytes)
    {
        string root = Path.TrimEndingDirectorySeparator(Directory.CreateDirectory(targetDir).FullName)
            + Path.DirectorySeparatorChar;
        using var archive = ZipFile.OpenRead(zipPath);
        if (archive.Entries.Count > MaxEntries)
            throw new InvalidDataException($"The archive holds more than {MaxEntries} entries.");

        var plan = Wanted(archive, filter).Select(entry => (entry, path: PathOf(entry, root)))
            .DistinctBy(each => each.path).ToList();
        long total = 0;
        foreach (var (entry, _) in plan)
            total += Verify(entry, maxBytes - total);

        // Every file is first written beside its place, and only renamed into it once all are written.
        string suffix = ".unzip-" + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(4));
        var written = new List<(string Beside, string Path)>();
        try
        {
            foreach (var (entry, path) in plan)
            {
                MakeFolders(root, Path.GetDirectoryName(path)!);
                if (Path.EndsInDirectorySeparator(path))
                    continue;
                if (Directory.Exists(path))
                    throw new IOException($"The entry \"{entry.FullName}\" would replace a folder.");

                string beside = path + suffix;
                written.Add((beside, path));
                using var content = entry.Open();
                // A new name, so that nothing already there (a link above all) is written through.
                using var file = new FileStream(beside, s_newFile);
                content.CopyTo(file, BlockSize);
            }
        }
        catch (Exception)
        {
            foreach (var (beside, _) in written)
                File.Delete(beside);
            throw;
        }

        // A rename replaces a link in the target, and does not follow it.
        foreach (var (beside, path) in written)
            File.Move(beside, path, overwrite: true);
    }

    private static FileStreamOptions NewFile()
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        return options;
    }

    private static IEnumerable<ZipArchiveEntry> Wanted(ZipArchive archive, string filter)
    {
        foreach (var entry in archive.Entries.DistinctBy(entry => entry.FullName))
        {
            if (s_unwanted.Any(entry.FullName.Contains) || !entry.FullName.Contains(filter))
                continue;

            yield return entry;

            // A filter is meant for file names; a match in a folder's name ends the walk.
            if (!entry.Name.Contains(filter))
                yield break;
        }
    }

    private static string PathOf(ZipArchiveEntry entry, string root)
    {
        // Archives packed on Windows may separate folders with backslashes.
        string[] parts = entry.FullName.Split('/', '\\');
        if (parts[^1] == "Android")
            parts[^1] = "ZipAndroid";

        string path = Path.GetFullPath(Path.Combine(root, string.Join('/', parts)));
        return path.StartsWith(root, StringComparison.Ordinal)
            ? path
            : throw new InvalidDataException($"The entry \"{entry.FullName}\" leads outside the target folder.");
    }

    /// <summary>Reads an entry whole, and returns its size; it must be a plain file or folder and fit.</summary>
    private static long Verify(ZipArchiveEntry entry, long room)
    {
        uint type = (uint)entry.ExternalAttributes >> 16 & TypeMask;
        if (type is not (0 or RegularFile or Folder))
            throw new InvalidDataException($"The entry \"{entry.FullName}\" is not a plain file.");
        if (entry.Length > room)
            throw new InvalidDataException(TooLarge(entry));

        // The sizes in the archive's directory are only its word: the bytes are counted as they come.
        using var content = new BoundedStream(entry.Open(), room);
        uint crc = Crc32.Of(content);
        if (content.IsOver)
            throw new InvalidDataException(TooLarge(entry));
        if (crc != entry.Crc32)
            throw new InvalidDataException($"The entry \"{entry.FullName}\" is damaged.");
        return content.Count;
    }

    private static string TooLarge(ZipArchiveEntry entry) =>
        $"The archive expands to more than it may, at the entry \"{entry.FullName}\".";

    // Makes each folder below the root that is missing; one that is a link stops the unpacking.
    private static void MakeFolders(string root, string folder)
    {
        string below = Path.GetRelativePath(root, folder);
        if (below == ".")
            return;

        string path = Path.TrimEndingDirectorySeparator(root);
        foreach (string part in below.Split(Path.DirectorySeparatorChar))
        {
            path = Path.Combine(path, part);
            if (new FileInfo(path).LinkTarget != null)
                throw new IOException($"\"{part}\" in the target folder is a link.");
            Directory.CreateDirectory(path);
        }
    }

    /// <summary>Reads no more than its limit; what lies beyond reads as the end, and marks it over.</summary>
    private sealed class BoundedStream(Stream inner, long limit) : Stream
    {
        public long Count { get; private set; }

        public bool IsOver { get; private set; }

        public override bool CanRead => true;

        public override bool CanSeek => false;

        public override bool CanWrite => false;

        public override long Length => throw new NotSupportedException();

        public override long Position { get => Count; set => throw new NotSupportedException(); }

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

        public override int Read(Span<byte> buffer)
        {
            if (IsOver)
                return 0;
            // One byte past the limit tells an entry that fits exactly from one that does not.
            int wanted = (int)Math.Min(buffer.Length, limit - Count + 1);
            int read = inner.Read(buffer[..wanted]);
            if (Count + read > limit)
            {
                IsOver = true;
                return 0;
            }

            Count += read;
            return read;
        }

        public override void Flush()
        {
        }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing)
                inner.Dispose();
            base.Dispose(disposing);
        }
    }
}
