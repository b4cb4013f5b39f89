using System.Buffers.Binary;

namespace Tarnhold.Engine;

/// <summary>Checked access to the assets of a bundle's bytes, from any thread.</summary>
public sealed class BundleReader : IDisposable
{
    private readonly Stream _stream;
    private readonly long _length;
    private readonly string _source;
    private readonly Dictionary<(string Name, AssetKind Kind), Entry> _entries = [];

    /// <param name="stream">The bundle; the reader owns it.</param>
    /// <param name="source">What to call the bundle in messages.</param>
    /// <exception cref="BundleException">The stream does not hold a whole bundle.</exception>
    public BundleReader(Stream stream, string source)
    {
        _stream = stream;
        _length = stream.Length;
        _source = source;
        try
        {
            ReadIndex();
        }
        catch
        {
            stream.Dispose();
            throw;
        }
    }

    public IEnumerable<(string Name, AssetKind Kind)> Assets => _entries.Keys;

    /// <exception cref="BundleException">The file is missing, unreadable or not a whole bundle.</exception>
    public static BundleReader Open(string path)
    {
        try
        {
            const FileShare replaceable = FileShare.Read | FileShare.Delete;
            return new BundleReader(File.Open(path, FileMode.Open, FileAccess.Read, replaceable), path);
        }
        catch (Exception exception) when (exception is not BundleException && AtomicFile.IsFileError(exception))
        {
            string problem = File.Exists(path) ? "cannot be read" : "is missing";
            throw new BundleException($"The bundle {path} {problem}.");
        }
    }

    public bool Contains(string name, AssetKind kind) => _entries.ContainsKey((name, kind));

    public int LengthOf(string name, AssetKind kind) => _entries[(name, kind)].Length;

    /// <exception cref="BundleException">The asset's bytes are damaged.</exception>
    public byte[] Read(string name, AssetKind kind) => Read(_entries[(name, kind)]);

    /// <summary>Reads a whole asset into memory of the caller's, <see cref="LengthOf"/> bytes long.</summary>
    /// <exception cref="BundleException">The asset's bytes are damaged.</exception>
    public void Read(string name, AssetKind kind, Span<byte> into)
    {
        Entry entry = _entries[(name, kind)];
        if (into.Length != entry.Length)
            throw new ArgumentException($"{name} is {entry.Length} bytes long, not {into.Length}.", nameof(into));
        ReadAt(entry.Offset, into);
        Verify(entry, into);
    }

    /// <summary>The first bytes of an asset, unchecked.</summary>
    public byte[] Peek(string name, AssetKind kind, int length) => ReadAt(_entries[(name, kind)].Offset, length);

    /// <summary>Checks an asset without holding all of it, for reading in parts with <see cref="ReadPart"/>.</summary>
    /// <returns>Its length in bytes.</returns>
    /// <exception cref="BundleException">The asset's bytes are damaged.</exception>
    public int Check(string name, AssetKind kind)
    {
        Entry entry = _entries[(name, kind)];
        Check(entry, new byte[64 << 10]);
        return entry.Length;
    }

    /// <summary>Reads part of an asset, unchecked: <see cref="Check"/> it first.</summary>
    /// <exception cref="BundleException">The part lies outside the asset, or the file has been cut short.</exception>
    public void ReadPart(string name, AssetKind kind, int offset, Span<byte> into)
    {
        Entry entry = _entries[(name, kind)];
        if (offset < 0 || offset > entry.Length - into.Length)
            throw new BundleException($"Bytes {offset} to {offset + into.Length} lie outside {name} in {_source}.");
        ReadAt(entry.Offset + offset, into);
    }

    /// <summary>Checks every asset, which opening does not.</summary>
    /// <exception cref="BundleException">One is damaged.</exception>
    public void Verify()
    {
        // One small buffer for all: reading whole assets would leave the process holding the bundle's size in garbage.
        byte[] buffer = new byte[64 << 10];
        foreach (Entry entry in _entries.Values)
            Check(entry, buffer);
    }

    public void Dispose()
    {
        lock (_stream)
            _stream.Dispose();
    }

    private void Check(Entry entry, byte[] buffer)
    {
        uint checksum = 0;
        for (int done = 0; done < entry.Length; done += buffer.Length)
        {
            Span<byte> part = buffer.AsSpan(0, Math.Min(buffer.Length, entry.Length - done));
            ReadAt(entry.Offset + done, part);
            checksum = BundleFormat.Checksum(part, checksum);
        }

        if (checksum != entry.Checksum)
            throw Damaged();
    }

    private void ReadIndex()
    {
        byte[] header = ReadAt(0, BundleFormat.HeaderLength);
        if (!header.AsSpan().StartsWith(BundleFormat.Magic))
            throw Damaged();

        var indexEntry = new Entry(
            BundleFormat.HeaderLength,
            BinaryPrimitives.ReadInt32LittleEndian(header.AsSpan(8)),
            BinaryPrimitives.ReadUInt32LittleEndian(header.AsSpan(12)));
        using var index = new BinaryReader(new MemoryStream(Read(indexEntry)));
        long offset = indexEntry.Offset + indexEntry.Length;
        for (int left = index.ReadInt32(); left > 0; left--)
        {
            (string, AssetKind) key = (index.ReadString(), (AssetKind)index.ReadByte());
            var entry = new Entry(offset, index.ReadInt32(), index.ReadUInt32());
            _entries[key] = entry;
            offset += entry.Length;
        }

        if (offset != _length)
            throw Damaged();
    }

    private byte[] Read(Entry entry)
    {
        byte[] bytes = ReadAt(entry.Offset, entry.Length);
        Verify(entry, bytes);
        return bytes;
    }

    private void Verify(Entry entry, ReadOnlySpan<byte> bytes)
    {
        if (BundleFormat.Checksum(bytes) != entry.Checksum)
            throw Damaged();
    }

    private byte[] ReadAt(long offset, int length)
    {
        if (length < 0 || offset + length > _length)
            throw Damaged();

        byte[] bytes = GC.AllocateUninitializedArray<byte>(length);
        ReadAt(offset, bytes);
        return bytes;
    }

    private void ReadAt(long offset, Span<byte> bytes)
    {
        lock (_stream)
        {
            _stream.Position = offset;
            if (_stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false) < bytes.Length)
                throw Damaged();
        }
    }

    private BundleException Damaged() => new($"The bundle {_source} is damaged.");

    private readonly record struct Entry(long Offset, int Length, uint Checksum);
}
