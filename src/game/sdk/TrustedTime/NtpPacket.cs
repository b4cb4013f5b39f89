using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Tarnhold.Game.V_SDK;

/// <summary>
/// The client's side of the NTP packet (RFC 5905): the request, and the checks a reply must pass before its time
/// counts for anything.
/// </summary>
public static class NtpPacket
{
    public const int Length = 48;

    private const byte Version3Client = 0x1B;
    private const int ModeMask = 0b111;
    private const int ServerMode = 4;
    private const int Unsynchronised = 3;
    private const int KissOfDeath = 0;
    private const int LowestUnsynchronisedStratum = 16;
    private const int RootDelayOffset = 4;
    private const int RootDispersionOffset = 8;
    private const int ReferenceIdOffset = 12;
    private const int ReferenceStampOffset = 16;
    private const int OriginStampOffset = 24;
    private const int ReceiveStampOffset = 32;
    private const int TransmitStampOffset = 40;
    private const long SecondsFrom1900To1970 = 2_208_988_800;
    private const long SecondsPerEra = 1L << 32;

    /// <summary>The RFC's MAXDISP: a server that is itself this unsure of the time is no source.</summary>
    private const double LargestRootDistance = 16;

    /// <summary>The RFC's PHI: how fast a clock may drift, in seconds a second, once nothing corrects it.</summary>
    private const double Drift = 15e-6;

    /// <summary>
    /// A request whose transmit time stamp is a random number, not the device's clock: it tells nothing of this
    /// device, and a reply that does not carry it back as its origin time stamp answers some other request.
    /// </summary>
    public static byte[] Request(out ulong nonce)
    {
        byte[] packet = new byte[Length];
        packet[0] = Version3Client;
        do
            nonce = BinaryPrimitives.ReadUInt64BigEndian(RandomNumberGenerator.GetBytes(sizeof(ulong)));
        while (nonce == 0);
        BinaryPrimitives.WriteUInt64BigEndian(packet.AsSpan(TransmitStampOffset), nonce);
        return packet;
    }

    /// <summary>
    /// The server's receive and transmit times in Unix seconds, with their fractions. Each 32-bit count of seconds
    /// is taken in the era that puts it nearest to <paramref name="pivot"/> (RFC 5905, section 6), so it is right
    /// for 68 years either side of that moment.
    /// </summary>
    /// <param name="reply">What came back.</param>
    /// <param name="nonce">The transmit time stamp of the request, which the reply must carry back.</param>
    /// <param name="pivot">A moment known to lie within decades of the answer, in Unix seconds.</param>
    /// <exception cref="InvalidDataException">The RFC says to discard the reply; the message says why.</exception>
    /// <exception cref="KissOfDeathException">The server asks to be asked less, or no more.</exception>
    public static (double Received, double Sent) Read(ReadOnlySpan<byte> reply, ulong nonce, long pivot)
    {
        if (reply.Length < Length)
            throw Discard($"it is {reply.Length} bytes long, shorter than a header");

        int leap = reply[0] >> 6, version = (reply[0] >> 3) & 0b111, mode = reply[0] & ModeMask, stratum = reply[1];
        if (mode != ServerMode)
            throw Discard($"it is of mode {mode}, not a server's reply");
        if (version is < 1 or > 4)
            throw Discard($"it is of version {version}");
        if (stratum == KissOfDeath)
            throw new KissOfDeathException(Encoding.ASCII.GetString(reply.Slice(ReferenceIdOffset, 4)).TrimEnd('\0'));
        if (leap == Unsynchronised)
            throw Discard("its server says it is not synchronised (leap indicator 3)");
        if (stratum >= LowestUnsynchronisedStratum)
            throw Discard($"its server is of stratum {stratum}, not synchronised");
        if (BinaryPrimitives.ReadUInt64BigEndian(reply[OriginStampOffset..]) != nonce)
            throw Discard("it does not answer the request sent (its origin time stamp is another)");

        ulong received = BinaryPrimitives.ReadUInt64BigEndian(reply[ReceiveStampOffset..]);
        ulong sent = BinaryPrimitives.ReadUInt64BigEndian(reply[TransmitStampOffset..]);
        if (received == 0 || sent == 0)
            throw Discard("its server gave no receive or no transmit time");
        ulong reference = BinaryPrimitives.ReadUInt64BigEndian(reply[ReferenceStampOffset..]);
        if (reference == 0)
            throw Discard("its server has never been set (no reference time)");

        // The reference time is when the server's clock was last set. It cannot come after the reply was sent, and
        // from then on the server grows less sure of the time as its clock may drift: a server that says its clock
        // was set years before it answered has not been set since, whatever era its time stamps are read in.
        double sentSeconds = UnixSeconds(sent, pivot), setSeconds = UnixSeconds(reference, pivot);
        if (setSeconds > sentSeconds)
            throw Discard("its server says its clock was set after it sent the reply (reference time too late)");
        double rootDistance = Short(reply[RootDelayOffset..]) / 2 + Short(reply[RootDispersionOffset..])
            + (Drift * (sentSeconds - setSeconds));
        if (rootDistance >= LargestRootDistance)
            throw Discard($"its server is {rootDistance:0.###} s unsure of the time");

        return (UnixSeconds(received, pivot), sentSeconds);
    }

    /// <summary>An NTP time stamp in Unix seconds, in the era nearest to the pivot.</summary>
    public static double UnixSeconds(ulong stamp, long pivot)
    {
        long seconds = (long)(stamp >> 32);
        double fraction = (uint)stamp / (double)SecondsPerEra;
        long pivotSeconds = pivot + SecondsFrom1900To1970;
        long era = (pivotSeconds - seconds + SecondsPerEra / 2) >> 32;
        return seconds + (era * SecondsPerEra) - SecondsFrom1900To1970 + fraction;
    }

    private static double Short(ReadOnlySpan<byte> field) => BinaryPrimitives.ReadUInt32BigEndian(field) / 65536.0;

    private static InvalidDataException Discard(string why) => new($"The reply is discarded: {why}.");

    /// <summary>A server's word to stop asking it (DENY, RSTR) or to ask less often (RATE).</summary>
    public sealed class KissOfDeathException(string code)
        : IOException($"The reply is discarded: its server sends the kiss-o'-death \"{code}\".")
    {
        public string Code => code;

        /// <summary>The server will answer no more queries from this client.</summary>
        public bool IsRefusal => code is "DENY" or "RSTR";
    }
}
