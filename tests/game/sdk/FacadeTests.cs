/*
 * Tests the SDK layer from outside: start-up order, network alert, platform answers, configuration
 * lookup, analytics and crash reports. Start takes pairs of resource path and JSON, so a test can
 * supply its configuration before anything is initialised. What happened is read from the log,
 * from the alert on the simulated phone or from the journal file that events are written to.
 */
using Tarnhold.Game.V_SDK;

namespace Tarnhold.Tests;

public sealed class FacadeTests : StartUpFixture
{
    private const string AnalyzeAssetPath = "VSDK/Android/GooglePlay/AnalyzeAsset";

    [Fact]
    public void TheSdkStartsOnceAndInItsOrder()
    {
        Start();
        // A second Init must add nothing to the log.
        VSDK.Instance.Init();

        string[] steps =
            ["===VSDK init", "==[TalkingData]==", "===AdManager init", "===版本:1.0.0_1", "==注册MAX", "==设置Platform"];
        // Keeps the log's own order and skips unrelated lines, so a repeated or misplaced step
        // breaks the equality.
        Assert.Equal(steps, LogLines.SelectMany(line => steps.Where(line.StartsWith)));
        Assert.Equal((60, true), (App.TargetFrameRate, App.Policy.KeepsScreenAwake));
    }

    [Theory]
    [InlineData(DeviceLanguage.Other, "Network error")]
    [InlineData(DeviceLanguage.ChineseTraditional, "网络错误")]
    [InlineData(DeviceLanguage.Japanese, "ネットワークエラー")]
    public void WithoutANetworkAStartedGameAsksOnceToQuit(DeviceLanguage language, string title)
    {
        Host.Device.Language = language;
        Host.Device.IsNetworkReachable = false;
        Start();
        Player.Wait(7);
        // Being offline alone raises nothing; the check begins only once StartNetWorkCheck is set.
        Assert.False(Player.Sees("message"));

        VSDK.Instance.StartNetWorkCheck = true;
        Player.Wait(3);
        Assert.Equal(title, Player.Read("title"));
        Assert.False(Player.Find<Phone.AlertDialog>().Message.Overflows);
        Assert.False(Player.Sees("second"));
        Player.Click("first");
        Player.Wait(7);

        Assert.True(Host.Run.IsQuitRequested);
        // The seven seconds after the answer show that the question is not asked again.
        Assert.False(Player.Sees("message"));
    }

    [Fact]
    public void OffAndroidTheAnswersAreNeutralAndNoAdIsEverReady()
    {
        // Set before Start, so that start-up already sees the other platform.
        Host.Device.Platform = DevicePlatform.Windows;
        Start();
        Tools.ShowNativeAlert("title", "message", "OK");
        Player.Wait(1);

        AndroidJavaClassMgr java = AndroidJavaClassMgr.Instance;
        Assert.Equal(("", "", "100"), (java.GetPackageName(), java.GetAppVersionCode(), java.GetFreeSpace()));
        Assert.False(Player.Sees("message"));
        Assert.False(AdManager.Instance.IsRewardAdOk());
        Assert.Null(new AdAndroid().Init("{}", "any.Class"));
    }

    [Theory]
    [InlineData("UmengAppKey", "你配置了友盟统计ID")]
    [InlineData("GDTActionSecretKey", "你配置 [广点通]")]
    [InlineData("BDActionAppName", "你配置 [数说]")]
    public void AnIdForAServiceThatIsNotCarriedRaisesAnAlert(string field, string alert)
    {
        // With two dollar signs only double braces are filled in, so the single ones remain JSON.
        Start((AnalyzeAssetPath, $$"""{"{{field}}":"id"}"""));

        Assert.StartsWith(alert, Player.Read("message"));
    }

    [Fact]
    public void ANetworksConfigurationIsFoundByPlatformAndChannel()
    {
        Start(("VSDK/Android/GooglePlay/PlexoAdAsset", """{ "AdId": "7" }"""));

        Assert.Equal("7", AdBase.GetConfig<PlexoAdAsset>("PlexoAdAsset", out string json)?.AdId);
        // The text handed back is compact, without the spaces of the source.
        Assert.Equal("""{"AdId":"7"}""", json);
        Assert.False(Player.Sees("message"));

        Assert.Null(MurnADManager.GetMurnADConfig());
        // A missing file gives null and an alert naming the path that was searched.
        Assert.Equal("没找到广告配置文件: Resources/VSDK/Android/GooglePlay/MurnADAsset", Player.Read("message"));
    }

    [Fact]
    public void OnADomesticChannelAnalyticsWaitForRegistration()
    {
        Start(
            ("VSDK/VSDKSetting", """{"channelName":"Shop"}"""),
            ("VSDK/Android/Shop/AnalyzeAsset", """{"TalkingDataAppId":"id"}"""));
        AnalyticsGA.OnEvent("unheard");
        Assert.False(File.Exists(Host.Phone.Journal.FilePath));

        // Registration is stored first and takes effect at the restart.
        Preferences.SetString("AuthenticationSuc", "1");
        Host.Restart();
        // Level 3 is not recorded because 5 was already reached, so the journal holds the start
        // line, 5 and 6.
        foreach (int level in (int[])[5, 3, 6])
            AnalyticsGA.SetLevel(level);

        Assert.Collection(
            File.ReadLines(Host.Phone.Journal.FilePath),
            line => Assert.EndsWith("\"channel\":\"Shop\"}", line),
            line => Assert.EndsWith("\"event\":\"等级\",\"Level\":\"5\"}", line),
            line => Assert.EndsWith("\"Level\":\"6\"}", line));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(500, 0)]
    public void CrashesAreReportedExceptInDeveloperBuilds(int marker, int reports)
    {
        Host.ExpectError("broken");
        Start(("BuildSet", $$"""{"db":{{marker}}}"""));

        // The failure must appear in the journal once although three frames run, and not at all
        // when the marker is 500.
        Game.V_SDK.DelayCallAction.Instance.AddUpdateAction("fault", _ => throw new IOException("broken"));
        Player.Frames(3);

        Assert.Equal(reports, File.ReadLines(Host.Phone.Journal.FilePath).Count(line => line.Contains("broken")));
    }
}
