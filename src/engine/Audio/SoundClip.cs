namespace Tarnhold.Engine;

/// <summary>
/// A piece of music or an effect, unpacked as it plays. A short one is in memory only while needed; a long one is
/// read from its file as it plays.
/// </summary>
public sealed class SoundClip
{
    private readonly Func<byte[]>? _read;
    private readonly WeakReference<byte[]>? _data;
    private readonly ReadPart? _readPart;
    private readonly int _length;

    /// <param name="name">The clip's name in its bundle.</param>
    /// <param name="data">Bytes written by <see cref="SoundCodec.Encode"/>.</param>
    /// <exception cref="InvalidDataException">The bytes are not a whole clip.</exception>
    public SoundClip(string name, byte[] data)
        : this(name, () => data)
    {
    }

    internal SoundClip(string name, Func<byte[]> read)
    {
        byte[] data = read();
        (Name, SampleRate, FrameCount) = ReadHeader(name, data, data.Length);
        _read = read;
        _data = new WeakReference<byte[]>(data);
    }

    /// <summary>A clip that is read from its file as it plays.</summary>
    /// <param name="name">The clip's name in its bundle.</param>
    /// <param name="length">Its length in bytes, already checked.</param>
    /// <param name="readPart">Reads from an offset into the clip; any thread may call it.</param>
    internal SoundClip(string name, int length, ReadPart readPart)
    {
        byte[] header = new byte[SoundCodec.HeaderSize];
        if (length >= header.Length)
            readPart(0, header);
        (Name, SampleRate, FrameCount) = ReadHeader(name, header, length);
        _readPart = readPart;
        _length = length;
    }

    internal delegate void ReadPart(int offset, Span<byte> into);

    public string Name { get; }

    public int SampleRate { get; }

    /// <summary>The length in frames, a frame being one left and one right sample.</summary>
    public int FrameCount { get; }

    public double Seconds => (double)FrameCount / SampleRate;

    /// <summary>Unpacks the whole clip: left in X, right in Y, from -1 to 1.</summary>
    public Vector2[] Decode()
    {
        var frames = new Vector2[FrameCount];
        var reader = new SoundCodec.Reader(new PackedInMemory(ReadWhole()));
        for (int i = 0; i < frames.Length; i++)
            reader.TryNext(out frames[i]);
        return frames;
    }

    /// <summary>The blocks for one pass through the clip.</summary>
    internal PackedBlocks OpenBlocks() =>
        _readPart is null ? new PackedInMemory(ReadWhole()) : new StreamedBlocks(_readPart, _length);

    private static (string, int, int) ReadHeader(string name, ReadOnlySpan<byte> header, int length) =>
        SoundCodec.TryReadHeader(header, length, out int sampleRate, out int frameCount)
            ? (name, sampleRate, frameCount)
            : throw new InvalidDataException($"The sound '{name}' is damaged.");

    private byte[] ReadWhole()
    {
        if (_readPart is not null)
        {
            byte[] whole = new byte[_length];
            _readPart(0, whole);
            return whole;
        }

        if (!_data!.TryGetTarget(out byte[]? data))
            _data.SetTarget(data = _read!());
        return data;
    }

    public override string ToString() => Name;
}
