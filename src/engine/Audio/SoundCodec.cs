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
    private const int HeaderSize = 12;
    private const int BlockFrames = 64;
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

    internal static bool TryReadHeader(ReadOnlySpan<byte> data, out int sampleRate, out int frameCount)
    {
        sampleRate = frameCount = 0;
        if (data.Length < HeaderSize || !data.StartsWith(Signature))
            return false;

        sampleRate = BinaryPrimitives.ReadInt32LittleEndian(data[4..]);
        frameCount = BinaryPrimitives.ReadInt32LittleEndian(data[8..]);
        return sampleRate > 0 && frameCount > 0 && data.Length == SizeOf(frameCount);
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
    internal struct Reader(byte[] data)
    {
        private Predictor left, right;
        private int offset = HeaderSize;
        private int step;

        public int FramesRead { get; private set; }

        public Vector2 Next()
        {
            if (FramesRead++ % BlockFrames == 0)
            {
                step = BinaryPrimitives.ReadUInt16LittleEndian(data.AsSpan(offset));
                offset += sizeof(ushort);
            }
            return new Vector2(left.Unpack(data[offset++], step), right.Unpack(data[offset++], step));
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
