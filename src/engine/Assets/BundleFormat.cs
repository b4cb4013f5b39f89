using System.Runtime.InteropServices;

namespace Tarnhold.Engine;

/// <summary>
/// A bundle file is the magic, the index's length and checksum, the index, and then the assets back to back. The
/// index is a count and, for each asset, its name, kind, length and checksum. Numbers are little-endian.
/// </summary>
internal static class BundleFormat
{
    public const int HeaderLength = 16;

    public static ReadOnlySpan<byte> Magic => "TARNBND1"u8;

    /// <summary>CRC-32C, continued from the checksum of the bytes before these.</summary>
    public static uint Checksum(ReadOnlySpan<byte> bytes, uint before = 0)
    {
        uint crc = ~before;
        foreach (ulong word in MemoryMarshal.Cast<byte, ulong>(bytes))
            crc = BitOperations.Crc32C(crc, word);
        foreach (byte rest in bytes[(bytes.Length & ~7)..])
            crc = BitOperations.Crc32C(crc, rest);
        return ~crc;
    }
}
