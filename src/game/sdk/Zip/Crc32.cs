namespace Tarnhold.Game.V_SDK;

/// <summary>The checksum of zip entries, which the class library writes but does not check when it reads.</summary>
internal static class Crc32
{
    private const uint Polynomial = 0xEDB88320;

    private static readonly uint[] s_table = [.. Enumerable.Range(0, 256).Select(value => Remainder((uint)value))];

    public static uint Of(Stream stream)
    {
        uint crc = uint.MaxValue;
        Span<byte> block = stackalloc byte[2048];
        while (stream.Read(block) is > 0 and var count)
        {
            foreach (byte value in block[..count])
                crc = s_table[(byte)(crc ^ value)] ^ crc >> 8;
        }

        return ~crc;
    }

    private static uint Remainder(uint value)
    {
        for (int bit = 0; bit < 8; bit++)
            value = (value & 1) == 0 ? value >> 1 : value >> 1 ^ Polynomial;
        return value;
    }
}
