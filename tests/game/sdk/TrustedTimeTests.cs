using Tarnhold.Game.V_SDK;

namespace Tarnhold.Tests;

public sealed class TrustedTimeTests : StartUpFixture
{
    // In 2041: past both the 32 bits of Unix time and the first era of NTP.
    private const long TrueTime = 2_250_000_000;

    [Fact]
    public void TheClockFollowsTwoSourcesFromTheMomentTheyAnswer()
    {
        using var http = new LoopbackServer(_ => new(200, $"{TrueTime}123"));
        using var ntp = new NtpResponder("--base", $"{TrueTime}");
        Host.Device.IsNetworkReachable = false;
        long deviceTime = Host.Device.UtcNow.ToUnixTimeSeconds();
        Start(Sources(http, ntp));
        Player.Wait(60.5f);
        Host.Device.UtcNow += TimeSpan.FromDays(1);
        Assert.Equal(deviceTime + 60, Tools.GetNowTimeStamp());
        Assert.Empty(http.Requests);
        Assert.Equal(0, ntp.Answered);

        Host.Device.IsNetworkReachable = true;
        PumpUntil(Tools.IsGetServerTime);

        Assert.Equal(TrueTime, Tools.GetNowTimeStamp());
        Player.Wait(3.5f);
        Assert.Equal(TrueTime + 3, Tools.GetNowTimeStamp());
        Assert.Equal(TrueTime / 86400, Preferences.GetInt("vantInstallDay"));
    }

    /// <summary>Each reply that RFC 5905 says to discard, from a real server; the clock keeps the device's time.
    /// </summary>
    [Theory]
    [InlineData("shorter than a header", "--length", "47")]
    [InlineData("of mode 3, not a server's reply", "--mode", "3")]
    [InlineData("of version 0", "--version", "0")]
    [InlineData("not synchronised (leap indicator 3)", "--leap", "3")]
    [InlineData("of stratum 16, not synchronised", "--stratum", "16")]
    [InlineData("its origin time stamp is another", "--origin", "other")]
    [InlineData("its origin time stamp is another", "--origin", "zero")]
    [InlineData("no receive or no transmit time", "--zero-transmit")]
    [InlineData("no receive or no transmit time", "--zero-receive")]
    [InlineData("s unsure of the time", "--root-dispersion", "16")]
    [InlineData("before it received the request", "--sent-before-received", "5")]
    [InlineData("never been set (no reference time)", "--set-ago", "0")]
    [InlineData("set after it sent the reply", "--set-ago", "-60")]
    [InlineData("s unsure of the time", "--set-ago", "1500000")] // its clock left alone for 17 days
    // Its stamps of 5 s read as 2036 beside the device's clock, but its clock was set in 2027.
    [InlineData("s unsure of the time", "--raw-seconds", "5", "--base", "1798675200")]
    public void ADiscardedNtpReplyIsLoggedAndTheServerAskedAgainASecondLater(string why, params string[] flaw)
    {
        using var ntp = new NtpResponder(["--base", $"{TrueTime}", .. flaw]);
        Start(Sources(null, ntp));
        ServerTimeUtil.AddTime("another", TrueTime);

        PumpUntil(() => LogLines.Any(line => line.StartsWith("====NTPServer:", StringComparison.Ordinal)));
        Assert.Contains(LogLines, line => line.Contains(why, StringComparison.Ordinal));
        PumpUntil(() => ntp.Answered == 1);
        Player.Wait(0.9f);
        Assert.False(Tools.IsGetServerTime());
        Assert.Equal(1, ntp.Answered);

        Player.Wait(0.2f);
        PumpUntil(() => ntp.Answered == 2);
        Assert.False(Tools.IsGetServerTime());
    }

    [Theory]
    [InlineData("RATE", 2)]
    [InlineData("DENY", 1)]
    [InlineData("RSTR", 1)]
    public void AKissOfDeathIsNoTimeAndTheServerRestsOrIsAskedNoMore(string code, int askedInTwoMinutes)
    {
        using var ntp = new NtpResponder("--base", $"{TrueTime}", "--stratum", "0", "--refid", code);
        Start(Sources(null, ntp));
        ServerTimeUtil.AddTime("another", TrueTime);

        PumpUntil(() => LogLines.Any(line => line.Contains($"kiss-o'-death \"{code}\"", StringComparison.Ordinal)));
        for (int second = 0; second < 120; second++)
        {
            Player.Wait(1);
            Thread.Sleep(5);
            Host.Run.Step(0);
        }

        PumpUntil(() => ntp.Answered >= askedInTwoMinutes);
        Thread.Sleep(100);
        Assert.False(Tools.IsGetServerTime());
        Assert.Equal(askedInTwoMinutes, ntp.Answered);
    }

    [Fact]
    public void AnNtpAnswerIsTheServersTimeWhenItsReplyCame()
    {
        // The server holds the request for 0.6 s; its transmit time is 0.6 s after its receive time, and neither is
        // the time at which the reply came: that is the transmit time and half of the rest of the round trip.
        using var ntp = new NtpResponder("--base", $"{TrueTime}", "--hold", "0.6");
        Start(Sources(null, ntp));
        PumpUntil(() => ntp.Answered == 1);
        PumpUntil(() => LogLines.Any(line => line.StartsWith("===NTPServer:", StringComparison.Ordinal)));

        // Within 100 s of it, with room for the real time that passes on a busy machine before the main thread counts
        // the reply, by which it is carried on.
        ServerTimeUtil.AddTime("another", TrueTime - 96);

        Assert.True(Tools.IsGetServerTime());
        Assert.InRange(Tools.GetNowTimeStamp(), TrueTime, TrueTime + 2);
    }

    [Fact]
    public void FailingHttpSourcesAreAskedOnceASecond()
    {
        using var http = new LoopbackServer(_ => new(200, "no time here"));
        Start(Sources(http, null));

        for (int round = 1; round <= 3; round++)
        {
            PumpUntil(() => http.Requests.Count >= round && Scenes.Find("HttpClient") is null);
            Player.Wait(0.9f);
            Assert.Null(Scenes.Find("HttpClient"));
            Assert.Equal(round, http.Requests.Count);
            Player.Wait(0.1f);
        }
    }

    /// <summary>
    /// Two answers are compared as they stand at one moment. "b" answers 30 s after "a", so "a" then stands at
    /// its answer plus 30 s: a "b" 130 s ahead of what "a" said is 100 s from it and does not agree.
    /// </summary>
    [Theory]
    [InlineData("b", 99, true)]
    [InlineData("b", -99, true)]
    [InlineData("b", 101, false)]
    [InlineData("b", -101, false)]
    [InlineData("a", 0, false)]
    public void TwoDifferentSourcesMustBeCloseAtOneMoment(string secondSource, int difference, bool agree)
    {
        Start();
        double before = Tarnhold.Engine.Clock.RealNow;
        ServerTimeUtil.AddTime("a", TrueTime);
        Player.Wait(30);
        long waited = (long)Math.Round(Tarnhold.Engine.Clock.RealNow - before);

        ServerTimeUtil.AddTime(secondSource, TrueTime + waited + difference);

        Assert.Equal(agree, Tools.IsGetServerTime());
        Assert.Equal(agree, Tools.GetNowTimeStamp() == TrueTime + waited);
    }

    [Fact]
    public void AnHttpAnswerHoldsForTheMiddleOfItsRequest()
    {
        // The service answers 14 s after it was asked: its time is that of 7 s after the question, so a source that
        // says 105 s more when the answer comes is 98 s ahead of it, and agrees.
        using var answer = new ManualResetEventSlim();
        using var http = new LoopbackServer(_ =>
            answer.Wait(TimeSpan.FromSeconds(30)) ? new LoopbackServer.Reply(200, $"{TrueTime}") : null);
        Start(Sources(http, null));
        PumpUntil(() => !http.Requests.IsEmpty);
        double asked = Tarnhold.Engine.Clock.RealNow;
        Player.Wait(14);
        long waited = (long)Math.Round(Tarnhold.Engine.Clock.RealNow - asked);
        answer.Set();
        PumpUntil(() => Scenes.Find("HttpClient") is null);

        ServerTimeUtil.AddTime("b", TrueTime + waited + (99 - (waited / 2)) - 1);

        Assert.True(Tools.IsGetServerTime());
    }

    [Fact]
    public void AnswersThatDriftApartWithTimeNeverAgreeLater()
    {
        // 100 s apart when they come; asked again a pass later, each answers the time of that moment.
        Start();
        ServerTimeUtil.AddTime("a", TrueTime);
        ServerTimeUtil.AddTime("b", TrueTime + 100);
        Player.Wait(5);
        ServerTimeUtil.AddTime("a", TrueTime + 5);

        Assert.False(Tools.IsGetServerTime());
    }

    /// <summary>A count of 32-bit seconds is read in the era nearest the device's clock, whichever era that is.
    /// </summary>
    [Theory]
    [InlineData(2_082_758_399u, 1_798_675_200L, -126_230_401L)]
    [InlineData(3_976_214_400u, 1_798_675_200L, 1_767_225_600L)]
    [InlineData(5u, 1_798_675_200L, 2_085_978_501L)]
    [InlineData(164_021_504u, 1_798_675_200L, TrueTime)]
    [InlineData(3_976_214_400u, 4_102_444_800L, 6_062_192_896L)]
    [InlineData(3_976_214_400u, 0L, 1_767_225_600L)]
    public void EachCountOfSecondsIsReadInTheEraNearestThePivot(uint seconds, long pivot, long unix) =>
        Assert.Equal(unix, (long)NtpPacket.UnixSeconds((ulong)seconds << 32, pivot));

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

    private static (string, string?) Sources(LoopbackServer? http, NtpResponder? ntp) => ("TimeSources", $$"""
        { "http": { "akamai": "{{http?.Url}}" }, "ntpUrl_en": ["{{ntp?.Host}}"] }
        """);
}
