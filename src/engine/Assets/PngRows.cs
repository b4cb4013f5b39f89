using System.Buffers.Binary;
using System.IO.Compression;
using SkiaSharp;

namespace Tarnhold.Engine;

/// <summary>
/// Reads a PNG file a row at a time, as premultiplied RGBA, without ever holding the whole picture. It reads the kinds
/// that the content build writes, eight bits a channel in RGB or RGBA and not interlaced; any other kind is left to
/// the general decoder.
/// </summary>
internal sealed class PngRows : IDisposable
{
    private const int HeaderLength = 13;

    /// <summary>Far more than any picture needs, and little enough that a row's bytes are counted safely.</summary>
    private const int MostPixelsAcross = 1 << 16;

    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    private readonly ZLibStream _data;
    private readonly int _channels;
    private byte[] _row;
    private byte[] _above;

    private PngRows(int width, int height, int channels, Stream data)
    {
        (Width, Height, _channels) = (width, height, channels);
        _data = new ZLibStream(data, CompressionMode.Decompress);
        _row = new byte[1 + width * channels];
        _above = new byte[_row.Length];
    }

    public int Width { get; }

    public int Height { get; }

    /// <returns>Null if the file is not a PNG of a kind that this reads.</returns>
    /// <param name="file">The file, which has to outlast what this returns.</param>
    public static PngRows? TryOpen(SKData file)
    {
        ReadOnlySpan<byte> bytes = file.AsSpan();
        if (!bytes.StartsWith(Signature) || !TryChunk(bytes, Signature.Length, out string type, out Range header)
            || type != "IHDR" || header.GetOffsetAndLength(bytes.Length).Length != HeaderLength)
            return null;

        ReadOnlySpan<byte> fields = bytes[header];
        int width = BinaryPrimitives.ReadInt32BigEndian(fields);
        int height = BinaryPrimitives.ReadInt32BigEndian(fields[4..]);
        (byte depth, byte colours, byte interlace) = (fields[8], fields[9], fields[12]);
        int channels = colours switch { 2 => 3, 6 => 4, _ => 0 };
        if (width <= 0 || height <= 0 || width > MostPixelsAcross || depth != 8 || channels == 0 || interlace != 0)
            return null;

        // The picture's data may be split over many chunks. A transparent colour would need the general decoder.
        var pieces = new List<(int Start, int Length)>();
        for (int at = header.End.Value + 4; TryChunk(bytes, at, out type, out Range data); at = data.End.Value + 4)
        {
            (int offset, int length) = data.GetOffsetAndLength(bytes.Length);
            if (type == "tRNS")
                return null;
            if (type == "IDAT")
                pieces.Add((offset, length));
            if (type == "IEND")
                break;
        }

        return new PngRows(width, height, channels, new PiecesStream(file, pieces));
    }

    /// <summary>Reads the next row into four bytes a pixel, the alpha multiplied in.</summary>
    /// <returns>False if the file is damaged.</returns>
    public bool TryRead(Span<byte> target)
    {
        (_row, _above) = (_above, _row);
        try
        {
            _data.ReadExactly(_row);
        }
        catch (Exception damage) when (damage is InvalidDataException or EndOfStreamException)
        {
            return false;
        }

        Span<byte> row = _row.AsSpan(1);
        if (!TryUnfilter(_row[0], row, _above.AsSpan(1), _channels))
            return false;

        if (_channels == 3)
        {
            for (int x = 0; x < Width; x++)
                (target[4 * x], target[4 * x + 1], target[4 * x + 2], target[4 * x + 3]) =
                    (row[3 * x], row[3 * x + 1], row[3 * x + 2], 255);
            return true;
        }

        for (int i = 0; i < row.Length; i += 4)
        {
            byte alpha = row[i + 3];
            target[i] = Premultiply(row[i], alpha);
            target[i + 1] = Premultiply(row[i + 1], alpha);
            target[i + 2] = Premultiply(row[i + 2], alpha);
            target[i + 3] = alpha;
        }

        return true;
    }

    public void Dispose() => _data.Dispose();

    private static bool TryChunk(ReadOnlySpan<byte> bytes, int at, out string type, out Range data)
    {
        (type, data) = ("", default);
        if (at < 0 || bytes.Length - at < 12)
            return false;

        int length = BinaryPrimitives.ReadInt32BigEndian(bytes[at..]);
        if (length < 0 || length > bytes.Length - at - 12)
            return false;

        type = System.Text.Encoding.ASCII.GetString(bytes.Slice(at + 4, 4));
        data = new Range(at + 8, at + 8 + length);
        return true;
    }

    private static bool TryUnfilter(byte filter, Span<byte> row, ReadOnlySpan<byte> above, int step)
    {
        switch (filter)
        {
            case 0:
                return true;
            case 1:
                for (int i = step; i < row.Length; i++)
                    row[i] += row[i - step];
                return true;
            case 2:
                for (int i = 0; i < row.Length; i++)
                    row[i] += above[i];
                return true;
            case 3:
                for (int i = 0; i < row.Length; i++)
                    row[i] += (byte)(((i < step ? 0 : row[i - step]) + above[i]) >> 1);
                return true;
            case 4:
                for (int i = 0; i < row.Length; i++)
                    row[i] += i < step ? above[i] : Paeth(row[i - step], above[i], above[i - step]);
                return true;
            default:
                return false;
        }
    }

    private static byte Paeth(byte left, byte up, byte upLeft)
    {
        int guess = left + up - upLeft;
        (int toLeft, int toUp, int toUpLeft) = (Math.Abs(guess - left), Math.Abs(guess - up), Math.Abs(guess - upLeft));
        return toLeft <= toUp && toLeft <= toUpLeft ? left : toUp <= toUpLeft ? up : upLeft;
    }

    /// <summary>The colour times the alpha, over 255, rounded to the nearest.</summary>
    private static byte Premultiply(byte colour, byte alpha)
    {
        int product = colour * alpha + 128;
        return (byte)((product + (product >> 8)) >> 8);
    }

    /// <summary>The picture's data chunks, read one after another as one stream.</summary>
    private sealed class PiecesStream(SKData file, List<(int Start, int Length)> pieces) : Stream
    {
        private int _piece;
        private int _offset;

        public override bool CanRead => true;

        public override bool CanSeek => false;

        public override bool CanWrite => false;

        public override long Length => throw new NotSupportedException();

        public override long Position
        {
            get => throw new NotSupportedException();
            set => throw new NotSupportedException();
        }

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

        public override int Read(Span<byte> buffer)
        {
            while (_piece < pieces.Count && _offset == pieces[_piece].Length)
                (_piece, _offset) = (_piece + 1, 0);
            if (_piece == pieces.Count || buffer.IsEmpty)
                return 0;

            (int start, int length) = pieces[_piece];
            int count = Math.Min(buffer.Length, length - _offset);
            file.AsSpan().Slice(start + _offset, count).CopyTo(buffer);
            _offset += count;
            return count;
        }

        public override void Flush()
        {
        }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
