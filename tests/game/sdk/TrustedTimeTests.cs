using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using Tarnhold.Game.V_SDK;

namespace Tarnhold.Tests;

public sealed class TrustedTimeTests : StartUpFixture
{
    // In 2041: past both the 32 bits of Unix time and the first era of NTP.
    private const long TrueTime = 2_250_000_000;

    private readonly UdpClient _ntp = new(new IPEndPoint(IPAddress.Loopback, 0));

    public override void Dispose()
    {
        _ntp.Dispose();
        base.Dispose();
    }

    [Fact]
    public void TheClockFollowsTwoSourcesFromTheMomentTheyAnswer()
    {
        using var http = new LoopbackServer(_ => new(200, $"{TrueTime}123"));
        Host.Device.IsNetworkReachable = false;
        long deviceTime = Host.Device.UtcNow.ToUnixTimeSeconds();
        Start(Sources(http, withNtp: true));
        Player.Wait(60.5f);
        Host.Device.UtcNow += TimeSpan.FromDays(1);
        Assert.Equal(deviceTime + 60, Tools.GetNowTimeStamp());
        Assert.Empty(http.Requests);

        Host.Device.IsNetworkReachable = true;
        AnswerNtp(Reply(TrueTime));
        PumpUntil(Tools.IsGetServerTime);

        Assert.Equal(TrueTime, Tools.GetNowTimeStamp());
        Player.Wait(3.5f);
        Assert.Equal(TrueTime + 3, Tools.GetNowTimeStamp());
        Assert.Equal(TrueTime / 86400, Preferences.GetInt("vantInstallDay"));
    }

    [Theory]
    [InlineData("short")]
    [InlineData("a client's")]
    [InlineData("without a time")]
    public void ABadNtpReplyIsIgnoredAndTheServerAskedAgainASecondLater(string flaw)
    {
        Start(Sources(null, withNtp: true));
        ServerTimeUtil.AddTime("another", TrueTime);
        byte[] good = Reply(TrueTime);

        AnswerNtp(flaw switch
        {
            "short" => good[..47],
            "a client's" => [0x1B, .. good[1..]],
            _ => [.. good[..40], .. new byte[8]],
        });
        PumpUntil(() => LogLines.Any(line => line.StartsWith("====NTPServer:")));
        Player.Wait(0.9f);
        Assert.False(Tools.IsGetServerTime());
        Assert.Equal(0, _ntp.Available);

        AnswerNtp(good, secondsPerFrame: 0.1f);
        PumpUntil(Tools.IsGetServerTime);
    }

    [Fact]
    public void FailingHttpSourcesAreAskedOnceASecond()
    {
        using var http = new LoopbackServer(_ => new(200, "no time here"));
        Start(Sources(http, withNtp: false));

        for (int round = 1; round <= 3; round++)
        {
            PumpUntil(() => http.Requests.Count >= round && Scenes.Find("HttpClient") is null);
            Player.Wait(0.9f);
            Assert.Null(Scenes.Find("HttpClient"));
            Assert.Equal(round, http.Requests.Count);
            Player.Wait(0.1f);
        }
    }

    [Theory]
    [InlineData("b", 99, true)]
    [InlineData("b", -99, true)]
    [InlineData("b", 100, false)]
    [InlineData("a", 0, false)]
    public void TwoDifferentSourcesMustBeClose(string secondSource, int difference, bool agree)
    {
        Start();
        ServerTimeUtil.AddTime("a", TrueTime);
        Player.Wait(2.5f);

        ServerTimeUtil.AddTime(secondSource, TrueTime + difference);

        Assert.Equal(agree, Tools.IsGetServerTime());
        Assert.Equal(agree, Tools.GetNowTimeStamp() == TrueTime + 2);
    }

    [Theory]
    [InlineData("taobao", """{"data":{"t":"1700000000123"}}""", 1700000000)]
    [InlineData("taobao", """{"data":7}""", 0)]
    [InlineData("qqVideo", "<root><s>o</s><t>1700000000</t><t>1</t></root>", 1700000000)]
    [InlineData("qqVideo", "1700000000", 0)]
    [InlineData("suning", """{"currentTime":1700000000123}""", 1700000000)]
    [InlineData("makerChina", """{"time":1700000000}""", 1700000000)]
    [InlineData("makerGlobal", "<html>", 0)]
    [InlineData("akamai", "170000000", 0)]
    public void EachServiceHasItsReplyFormat(string service, string reply, long time) =>
        Assert.Equal(time, HttpTimeService.Overseas.Single(each => each.Name == service).Parse(reply));

    [Theory]
    [InlineData(DeviceLanguage.English)]
    [InlineData(DeviceLanguage.ChineseSimplified)]
    public void TheShippedSettingsAskNobodyAndLeaveTheFramesIdle(DeviceLanguage language)
    {
        Host.Device.Language = language;
        Start();
        Player.Stepped += () => Assert.Null(Scenes.Find("HttpClient"));
        Player.Wait(1.5f);
        int lines = LogLines.Count();

        // Every five seconds of play the play time is counted and written down: work, not idleness. Its frame is
        // known by the count and left out wherever it falls, and there must be just the one in these seven seconds.
        (long allocated, int saves) = (0, 0);
        for (int frame = 0; frame < 210; frame++)
        {
            int playTime = UserData.GetData(false).gameTotalTime;
            long before = GC.GetAllocatedBytesForCurrentThread();
            Host.Run.Step(HeadlessHost.FrameSeconds);
            long used = GC.GetAllocatedBytesForCurrentThread() - before;
            if (UserData.GetData(false).gameTotalTime == playTime)
                allocated += used;
            else
                saves++;
        }

        Assert.Equal((0, 1), (allocated, saves));
        Assert.Equal(lines, LogLines.Count());
        Assert.Empty(TimeSourceSetting.Setting.ntpUrl_en.Concat(TimeSourceSetting.Setting.ntpUrl_cn));
    }

    private static byte[] Reply(long time)
    {
        byte[] packet = [0x1C, .. new byte[47]];
        BinaryPrimitives.WriteUInt32BigEndian(packet.AsSpan(40), (uint)(time + 2_208_988_800));
        return packet;
    }

    private (string, string?) Sources(LoopbackServer? http, bool withNtp) => ("TimeSources", $$"""
        { "http": { "akamai": "{{http?.Url}}" }, "ntpUrl_en": ["{{(withNtp ? _ntp.Client.LocalEndPoint : "")}}"] }
        """);

    private void AnswerNtp(byte[] reply, float secondsPerFrame = 0)
    {
        PumpUntil(() =>
        {
            Host.Run.Step(secondsPerFrame);
            return _ntp.Available > 0;
        });
        IPEndPoint? client = null;
        Assert.Equal([0x1B, .. new byte[47]], _ntp.Receive(ref client));
        _ntp.Send(reply, client);
    }
}
