using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Tarnhold.Game.V_SDK;

/// <summary>Asks the region's NTP servers all at once, pass after pass, until the clock is trusted.</summary>
public static class NTPTimeClient
{
    private const int DefaultPort = 123;
    private const int ReceiveTimeoutMilliseconds = 4000;

    // Room for a reply with extension fields.
    private const int LargestReply = 1024;

    /// <summary>How long a server that sent "RATE" sits out, in seconds of real time: the RFC's longest poll.</summary>
    private const double RateBackOffSeconds = 64;

    /// <summary>Hosts that said DENY or RSTR, asked no more in this run, and those that said RATE, till when.
    /// </summary>
    private static readonly PerRun<Dictionary<string, double>> s_restingUntil = new(() => []);

    public static void GetTimeAsync()
    {
        if (GetServerTime.IsGetServerTime)
            return;

        var setting = TimeSourceSetting.Setting;
        var resting = s_restingUntil.Value;
        var hosts = (Tools.IsChinese() ? setting.ntpUrl_cn : setting.ntpUrl_en)
            .Where(host => !host.IsNull() && !(resting.TryGetValue(host, out double until) && until > Clock.RealNow))
            .ToList();
        if (hosts.Count == 0)
        {
            // All of them are resting; those that refused for good are not waited for.
            if (resting.Values.Any(until => !double.IsPositiveInfinity(until)))
                DelayCallAction.Instance.DelayStart(ServerTimeUtil.SecondsBetweenRounds, GetTimeAsync);
            return;
        }

        int unanswered = hosts.Count;
        foreach (string? host in hosts)
            new Thread(() => RequestNtp(host, CountAnswer)) { IsBackground = true, Name = "NTP " + host }.Start();

        void CountAnswer()
        {
            if (--unanswered == 0 && !GetServerTime.IsGetServerTime)
                DelayCallAction.Instance.DelayStart(ServerTimeUtil.SecondsBetweenRounds, GetTimeAsync);
        }
    }

    // Runs on a thread of its own. The callback comes on the main thread, whatever the outcome, in the same step as
    // the outcome is logged and counted: once the log tells of a reply, the game has done with it.
    private static void RequestNtp(string host, Action callBack)
    {
        Action outcome;
        try
        {
            var (time, answered) = Query(host, GetServerTime.LocalTime());
            outcome = () =>
            {
                EngineLog.Info($"===NTPServer:[{host}], NTPTime:[{(long)Math.Round(time, MidpointRounding.ToEven)}]");

                // Carried on to the moment it is counted, which is a frame or so later.
                ServerTimeUtil.AddTime(host, TimeReading.Take(time + Stopwatch.GetElapsedTime(answered).TotalSeconds));
            };
        }
        catch (NtpPacket.KissOfDeathException kiss)
        {
            outcome = () =>
            {
                EngineLog.Info($"====NTPServer:[{host}], {kiss.Message}");
                s_restingUntil.Value[host] =
                    kiss.IsRefusal ? double.PositiveInfinity : Clock.RealNow + RateBackOffSeconds;
            };
        }
        catch (Exception error)
        {
            outcome = () => EngineLog.Info($"====NTPServer:[{host}], {error.Message}");
        }

        Loom.QueueOnMainThread(_ =>
        {
            outcome();
            callBack();
        });
    }

    /// <summary>
    /// The server's time at the moment its reply came, in Unix seconds: its transmit time plus half of the round trip
    /// that was not spent in the server (RFC 5905: the offset of the clocks and the delay from the four time stamps).
    /// </summary>
    private static (double Time, long Answered) Query(string host, long pivot)
    {
        var server = new Uri("ntp://" + host);
        var address = Dns.GetHostAddresses(server.Host, AddressFamily.InterNetwork).First();
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        socket.ReceiveTimeout = ReceiveTimeoutMilliseconds;
        socket.Connect(address, server.IsDefaultPort ? DefaultPort : server.Port);
        byte[] request = NtpPacket.Request(out ulong nonce);

        Span<byte> reply = stackalloc byte[LargestReply];
        long asked = Stopwatch.GetTimestamp();
        socket.Send(request);
        int length = socket.Receive(reply);
        long answered = Stopwatch.GetTimestamp();

        var (received, sent) = NtpPacket.Read(reply[..length], nonce, pivot);
        double held = sent - received;
        double delay = Stopwatch.GetElapsedTime(asked, answered).TotalSeconds - held;
        if (held < 0 || delay < 0)
        {
            const string why = "its server sent it before it received the request";
            throw new InvalidDataException($"The reply is discarded: {why}.");
        }

        return (sent + (delay / 2), answered);
    }
}
