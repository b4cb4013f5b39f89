using System.Buffers.Binary;

namespace Tarnhold.Game.V_SDK;

/// <summary>The little of the NTP packet format (RFC 4330) that asking for the time takes.</summary>
public static class NtpPacket
{
    public const int Length = 48;

    private const byte Version3Client = 0x1B;
    private const int ModeMask = 0b111;
    private const int ServerMode = 4;
    private const int TransmitStampOffset = 40;
    private const long SecondsFrom1900To1970 = 2_208_988_800;

    public static byte[] Request()
    {
        byte[] packet = new byte[Length];
        packet[0] = Version3Client;
        return packet;
    }

    /// <summary>The server's time in Unix seconds; null if the packet is not a server's reply with a time.</summary>
    public static long? ReadTime(ReadOnlySpan<byte> reply)
    {
        if (reply.Length < Length || (reply[0] & ModeMask) != ServerMode)
            return null;

        long seconds = BinaryPrimitives.ReadUInt32BigEndian(reply[TransmitStampOffset..]);
        long fraction = BinaryPrimitives.ReadUInt32BigEndian(reply[(TransmitStampOffset + 4)..]);
        if (seconds == 0 && fraction == 0)
            return null;

        // The 32 bits of seconds start again in February 2036; a small count belongs to that era.
        if (seconds <= int.MaxValue)
            seconds += 1L << 32;

        long milliseconds = (seconds - SecondsFrom1900To1970) * 1000 + (fraction * 1000 >> 32);
        return (long)Math.Round(milliseconds / 1000m, MidpointRounding.ToEven);
    }
}
