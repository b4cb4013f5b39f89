/*
 * Checks the Tools helpers for time, sales channel, device id, digests and encryption against
 * fixed expected values. What a helper reads from the device, the package or the settings is put
 * in place before Start, because the start itself records or loads some of it. The device id test
 * works on the stored files directly, deleting or altering them between calls.
 */
using System.Security.Cryptography;
using Tarnhold.Game.V_SDK;

namespace Tarnhold.Tests;

public sealed class ToolsTests : StartUpFixture
{
    /// <summary>
    /// A negative duration counts as zero. The brief form leaves out the hours below 3600 s, and
    /// the full form writes them as "00"; from one hour on both agree, so 3605 s is "1:00:05" with
    /// its zero minutes kept.
    /// </summary>
    [Theory]
    [InlineData(-1, "00:00", "00:00:00")]
    [InlineData(5, "00:05", "00:00:05")]
    [InlineData(600, "10:00", "00:10:00")]
    [InlineData(3600, "1:00:00", "1:00:00")]
    [InlineData(3605, "1:00:05", "1:00:05")]
    [InlineData(3725, "1:02:05", "1:02:05")]
    public void DurationsKeepTheirMinutes(long seconds, string brief, string full) =>
        Assert.Equal((brief, full), (Tools.FormatTime1(seconds), Tools.FormatTime1(seconds, true)));

    /// <summary>
    /// The stored offset is cut to whole hours towards zero: +05:30 is 19800 s but gives 18000, and
    /// -03:30 gives -10800. Midnights still follow the exact zone. The time until tomorrow has one
    /// second added: from 23:00 it is 3600 + 1. On a Monday the next Monday is a week off, as the
    /// second row shows.
    /// </summary>
    [Theory]
    [InlineData("2026-03-15T23:00:00+08:00", 28800, "2026-03-16T00:00:00+08:00", 3601)]
    [InlineData("2026-03-16T01:00:00+08:00", 28800, "2026-03-23T00:00:00+08:00", 82801)]
    [InlineData("2026-03-11T12:00:00+05:30", 18000, "2026-03-16T00:00:00+05:30", 43201)]
    [InlineData("2026-03-14T22:00:00-03:30", -10800, "2026-03-16T00:00:00-03:30", 7201)]
    public void DaysAndWeeksTurnInTheDevicesZone(string now, int offset, string monday, long untilTomorrow)
    {
        var time = DateTimeOffset.Parse(now);
        Host.Device.UtcNow = time;
        Host.Device.TimeZone = TimeZoneInfo.CreateCustomTimeZone("test", time.Offset, null, null);
        Start();

        Assert.Equal(offset, Preferences.GetInt("utcOffset"));
        Assert.Equal(DateTimeOffset.Parse(monday).ToUnixTimeSeconds(), Tools.GetNextWeekMondayTime());
        Assert.Equal(untilTomorrow, Tools.GetNow24OverTimeStamp());

        Assert.Equal(0, Tools.InstallDay());
        // The day of the first start was stored, so a restart three days later counts from it.
        Host.Device.UtcNow += TimeSpan.FromDays(3);
        Host.Restart();
        Assert.Equal(3, Tools.InstallDay());
    }

    /// <summary>
    /// A known channel name, or an empty one, decides without regard to the package "a.vivo". An
    /// unknown name such as "Shop" leaves it to the package, where "a.Mirror.HUAWEI" gives C_HuaWei
    /// although "a.mirror" alone gives C_MI.
    /// </summary>
    [Theory]
    [InlineData("GooglePlay", "a.vivo", ChannelID.C_GooglePlay)]
    [InlineData("", "a.vivo", ChannelID.C_GooglePlay)]
    [InlineData("TapTap", "a.vivo", ChannelID.C_TapTap)]
    [InlineData("Shop", "a.Mirror.HUAWEI", ChannelID.C_HuaWei)]
    [InlineData("Shop", "a.mirror", ChannelID.C_MI)]
    [InlineData("Shop", "a.b", ChannelID.C_Other)]
    public void TheChannelComesFromTheSettingOrThePackage(string name, string package, ChannelID channel)
    {
        Host.Starting += _ => Host.Phone.Profile.PackageName = package;
        Start(("VSDK/VSDKSetting", $$"""{"channelName":"{{name}}"}"""));

        Assert.Equal(channel, Tools.GetChannelID());
    }

    [Fact]
    public void TheDeviceIdSurvivesALostFileButNotAnAlteredOne()
    {
        Start();
        string id = Tools.GetDeviceID();

        // The id is kept in two files. Either may go, since the other still supplies it and the
        // one in the data folder is written again; altered content there yields a different id.
        File.Delete(InDataFolder("device"));
        Assert.Equal(id, Tools.GetDeviceID());
        File.Delete(InDataFolder("phone/device"));
        Assert.Equal(id, Tools.GetDeviceID());
        Assert.Equal(id, File.ReadAllText(InDataFolder("device")));

        File.WriteAllText(InDataFolder("device"), "altered");
        Assert.NotEqual(id, Tools.GetDeviceID());
    }

    [Fact]
    public void Md5MatchesTheVectorsOfRfc1321()
    {
        Start();
        File.WriteAllText(InDataFolder("file"), "message digest");

        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", Tools.md5("abc"));
        Assert.Equal("f96b697d7cb7938d525a2f31aaf161d0", Tools.md5file(InDataFolder("file")));
        Assert.Equal("d41d8cd98f00b204e9800998ecf8427e", Game.Vantrel.SDK.Tools.md5(""));
        // The two md5 methods differ on empty text: the one above returns the digest of no bytes,
        // this one an empty string.
        Assert.Equal("", Tools.md5(""));
    }

    [Theory]
    [InlineData(CipherMode.ECB)]
    [InlineData(CipherMode.CBC)]
    public void AesUsesTheKeyOfTheSettings(CipherMode mode)
    {
        Start(("Keys", """{"defaultAesKey":"0123456789abcdef"}"""));

        // Encryption is given no key and decryption is given the one from the settings, so the
        // text returns only if the default key was used. The mode has to be the same on both
        // sides.
        Assert.Equal("潭堡", Tools.AesDecrypt(Tools.AesEncrypt("潭堡", mode: mode), "0123456789abcdef", mode));
    }
}
