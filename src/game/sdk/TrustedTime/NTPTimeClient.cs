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

    public static void GetTimeAsync()
    {
        if (GetServerTime.IsGetServerTime)
            return;

        var setting = TimeSourceSetting.Setting;
        var hosts = (Tools.IsChinese() ? setting.ntpUrl_cn : setting.ntpUrl_en).Where(host => !host.IsNull()).ToList();
        int unanswered = hosts.Count;
        foreach (string? host in hosts)
            new Thread(() => RequestNtp(host, CountAnswer)) { IsBackground = true, Name = "NTP " + host }.Start();

        void CountAnswer()
        {
            if (--unanswered == 0 && !GetServerTime.IsGetServerTime)
                DelayCallAction.Instance.DelayStart(ServerTimeUtil.SecondsBetweenRounds, GetTimeAsync);
        }
    }

    // Runs on a thread of its own. The callback comes on the main thread, whatever the outcome.
    private static void RequestNtp(string host, Action callBack)
    {
        try
        {
            long time = Query(host);
            EngineLog.Info($"===NTPServer:[{host}], NTPTime:[{time}]");
            Loom.QueueOnMainThread(_ => ServerTimeUtil.AddTime(host, time));
        }
        catch (Exception error)
        {
            EngineLog.Info($"====NTPServer:[{host}], {error.Message}");
        }

        Loom.QueueOnMainThread(_ => callBack());
    }

    private static long Query(string host)
    {
        var server = new Uri("ntp://" + host);
        var address = Dns.GetHostAddresses(server.Host, AddressFamily.InterNetwork).First();
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        socket.ReceiveTimeout = ReceiveTimeoutMilliseconds;
        socket.Connect(address, server.IsDefaultPort ? DefaultPort : server.Port);
        socket.Send(NtpPacket.Request());

        Span<byte> reply = stackalloc byte[LargestReply];
        return NtpPacket.ReadTime(reply[..socket.Receive(reply)])
            ?? throw new InvalidDataException("The reply is not a server's time.");
    }
}
