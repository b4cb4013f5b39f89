namespace Tarnhold.Engine;

/// <summary>Where a <see cref="SoundCodec.Reader"/> finds a clip's packed blocks.</summary>
internal abstract class PackedBlocks
{
    /// <summary>Where a block starts, unless it is still being read from its file.</summary>
    /// <param name="block">Counted from the clip's start.</param>
    public abstract bool TryGet(int block, out byte[] bytes, out int offset);

    /// <summary>Whether the clip can no longer be read, because its file has gone or gone bad.</summary>
    public virtual bool HasFailed => false;
}

/// <summary>A whole clip in memory.</summary>
internal sealed class PackedInMemory(byte[] data) : PackedBlocks
{
    public override bool TryGet(int block, out byte[] bytes, out int offset)
    {
        bytes = data;
        offset = SoundCodec.HeaderSize + block * SoundCodec.BlockBytes;
        return true;
    }
}
