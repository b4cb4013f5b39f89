namespace Tarnhold.Engine;

/// <summary>
/// A long clip read from its file a part at a time, so that a piece of music takes two parts of memory rather than
/// megabytes. While one part plays, the next is read on a worker thread: the sound device's thread never waits on a
/// file. After the last part comes the first again, ready for a loop.
/// </summary>
/// <remarks>Only one reader may take blocks from it, on one thread at a time.</remarks>
internal sealed class StreamedBlocks : PackedBlocks, IThreadPoolWorkItem
{
    /// <summary>About a second of music, in too few bytes for the large object heap.</summary>
    internal const int BlocksPerPart = 512;

    private const int PartBytes = BlocksPerPart * SoundCodec.BlockBytes;
    private const int None = -1;

    private readonly SoundClip.ReadPart _read;
    private readonly int _blockBytes;
    private readonly int _parts;
    private readonly byte[][] _buffers = [new byte[PartBytes], new byte[PartBytes]];

    // Which part each buffer holds. The worker sets it once the part is in; only the reader's thread takes it away.
    private readonly int[] _held = [None, None];
    private int _reading = None;
    private int _readingInto;
    private bool _hasFailed;

    /// <param name="read">Reads the clip's bytes from an offset.</param>
    /// <param name="length">The clip's length in bytes, header included.</param>
    public StreamedBlocks(SoundClip.ReadPart read, int length)
    {
        _read = read;
        _blockBytes = length - SoundCodec.HeaderSize;
        _parts = (_blockBytes + PartBytes - 1) / PartBytes;
        ReadAhead(0, into: 0);
    }

    public override bool HasFailed => Volatile.Read(ref _hasFailed);

    public override bool TryGet(int block, out byte[] bytes, out int offset)
    {
        int part = block / BlocksPerPart;
        int slot = SlotOf(part);
        offset = block % BlocksPerPart * SoundCodec.BlockBytes;
        if (slot == None)
        {
            // Both buffers are free of what plays: keep the one that may already hold the part after.
            ReadAhead(part, into: SlotOf(NextAfter(part)) == 0 ? 1 : 0);
            bytes = [];
            return false;
        }

        if (SlotOf(NextAfter(part)) == None)
            ReadAhead(NextAfter(part), into: 1 - slot);
        bytes = _buffers[slot];
        return true;
    }

    void IThreadPoolWorkItem.Execute()
    {
        int part = Volatile.Read(ref _reading);
        int slot = _readingInto;
        int start = part * PartBytes;
        try
        {
            _read(SoundCodec.HeaderSize + start, _buffers[slot].AsSpan(0, Math.Min(PartBytes, _blockBytes - start)));
            Volatile.Write(ref _held[slot], part);
        }
        catch (Exception failure) when (failure is IOException or ObjectDisposedException or BundleException)
        {
            Volatile.Write(ref _hasFailed, true);
        }

        Volatile.Write(ref _reading, None);
    }

    private int NextAfter(int part) => (part + 1) % _parts;

    private int SlotOf(int part) =>
        Volatile.Read(ref _held[0]) == part ? 0 : Volatile.Read(ref _held[1]) == part ? 1 : None;

    /// <summary>Starts reading a part, unless another is on its way; the reader asks again at its next block.</summary>
    private void ReadAhead(int part, int into)
    {
        if (Volatile.Read(ref _reading) != None || HasFailed)
            return;

        Volatile.Write(ref _held[into], None);
        _readingInto = into;
        Volatile.Write(ref _reading, part);
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }
}
