namespace Tarnhold.Engine;

/// <summary>A piece of music or an effect. It is in memory only while needed, and unpacked as it plays.</summary>
public sealed class SoundClip
{
    private readonly Func<byte[]> _read;
    private readonly WeakReference<byte[]> _data;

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
        if (!SoundCodec.TryReadHeader(data, out int sampleRate, out int frameCount))
            throw new InvalidDataException($"The sound '{name}' is damaged.");

        Name = name;
        _read = read;
        _data = new WeakReference<byte[]>(data);
        SampleRate = sampleRate;
        FrameCount = frameCount;
    }

    public string Name { get; }

    public int SampleRate { get; }

    /// <summary>The length in frames, a frame being one left and one right sample.</summary>
    public int FrameCount { get; }

    public double Seconds => (double)FrameCount / SampleRate;

    internal byte[] Data
    {
        get
        {
            if (!_data.TryGetTarget(out byte[]? data))
                _data.SetTarget(data = _read());
            return data;
        }
    }

    /// <summary>Unpacks the whole clip: left in X, right in Y, from -1 to 1.</summary>
    public Vector2[] Decode()
    {
        var frames = new Vector2[FrameCount];
        var reader = new SoundCodec.Reader(Data);
        for (int i = 0; i < frames.Length; i++)
            frames[i] = reader.Next();
        return frames;
    }

    public override string ToString() => Name;
}
