using System.Buffers.Binary;

namespace Tarnhold.Engine;

/// <summary>
/// The packed form of a stereo clip, at one byte a sample. Each sample is predicted from the two before it, and only
/// the miss is stored, in steps sized to its block. The error shrinks with the signal, so quiet music has no hiss.
/// </summary>
/// <remarks>
/// Little-endian: the signature, the sample rate and the frame count (4 bytes each); then blocks of 64 frames, each a
/// 2-byte step followed by a signed byte for left and one for right per frame.
/// </remarks>
public static class SoundCodec
{
    internal const int HeaderSize = 12;
    internal const int BlockFrames = 64;
    internal const int BlockBytes = sizeof(ushort) + 2 * BlockFrames;
    private const float FullScale = short.MaxValue;

    // Short of a byte's range, because the rounding of the two samples before adds to a miss.
    private const int StepsPerMiss = 124;

    private static ReadOnlySpan<byte> Signature => "TSND"u8;

    /// <summary>Packs frames that hold left in X and right in Y, from -1 to 1.</summary>
    public static byte[] Encode(ReadOnlySpan<Vector2> frames, int sampleRate)
    {
        var data = new byte[SizeOf(frames.Length)];
        Signature.CopyTo(data);
        BinaryPrimitives.WriteInt32LittleEndian(data.AsSpan(4), sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(data.AsSpan(8), frames.Length);

        Predictor left = default, right = default;
        int offset = HeaderSize;
        for (int start = 0; start < frames.Length; start += BlockFrames)
        {
            var block = frames.Slice(start, Math.Min(BlockFrames, frames.Length - start));
            int step = LargestMiss(block, left, right) / StepsPerMiss + 1;
            BinaryPrimitives.WriteUInt16LittleEndian(data.AsSpan(offset), (ushort)step);
            offset += sizeof(ushort);
            foreach (var frame in block)
            {
                data[offset++] = left.Pack(frame.X, step);
                data[offset++] = right.Pack(frame.Y, step);
            }
        }
        return data;
    }

    /// <param name="header">The clip's first bytes.</param>
    /// <param name="length">The whole clip's.</param>
    internal static bool TryReadHeader(ReadOnlySpan<byte> header, long length, out int sampleRate, out int frameCount)
    {
        sampleRate = frameCount = 0;
        if (header.Length < HeaderSize || !header.StartsWith(Signature))
            return false;

        sampleRate = BinaryPrimitives.ReadInt32LittleEndian(header[4..]);
        frameCount = BinaryPrimitives.ReadInt32LittleEndian(header[8..]);
        return sampleRate > 0 && frameCount > 0 && length == SizeOf(frameCount);
    }

    private static long SizeOf(long frames) =>
        HeaderSize + (frames + BlockFrames - 1) / BlockFrames * sizeof(ushort) + frames * 2;

    private static int LargestMiss(ReadOnlySpan<Vector2> block, Predictor left, Predictor right)
    {
        int largest = 0;
        foreach (var frame in block)
            largest = Math.Max(largest, Math.Max(left.Miss(frame.X), right.Miss(frame.Y)));
        return largest;
    }

    /// <summary>Unpacks a clip's frames in order. The caller keeps within the frame count.</summary>
    internal struct Reader(PackedBlocks blocks)
    {
        private Predictor left, right;
        private byte[] bytes = [];
        private int offset;
        private int step;

        public int FramesRead { get; private set; }

        /// <returns>False, with nothing read, while the next block is still on its way.</returns>
        public bool TryNext(out Vector2 frame)
        {
            if (FramesRead % BlockFrames == 0)
            {
                if (!blocks.TryGet(FramesRead / BlockFrames, out bytes, out offset))
                {
                    frame = default;
                    return false;
                }

                step = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(offset));
                offset += sizeof(ushort);
            }

            FramesRead++;
            frame = new Vector2(left.Unpack(bytes[offset++], step), right.Unpack(bytes[offset++], step));
            return true;
        }
    }

    /// <summary>Follows one channel in whole numbers, so that packing and unpacking can never drift apart.</summary>
    private struct Predictor
    {
        private int last;
        private int expected;

        public int Miss(float sample)
        {
            int value = (int)(sample * FullScale);
            int miss = Math.Abs(value - expected);
            Accept(value);
            return miss;
        }

        public byte Pack(float sample, int step)
        {
            int steps = (int)MathF.Round((sample * FullScale - expected) / step);
            Accept(expected + steps * step);
            return (byte)steps;
        }

        public float Unpack(byte steps, int step)
        {
            Accept(expected + (sbyte)steps * step);
            return last / FullScale;
        }

        private void Accept(int value)
        {
            expected = 2 * value - last;
            last = value;
        }
    }
}
