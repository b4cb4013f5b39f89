using System.Text.Json.Nodes;

namespace Tarnhold.Tests;

public sealed class ConsentAndBridgeTests : StartUpFixture
{
    private const string Read = "android.permission.READ_EXTERNAL_STORAGE";
    private const string Write = "android.permission.WRITE_EXTERNAL_STORAGE";
    private const string Phone = "android.permission.READ_PHONE_STATE";

    [Theory]
    [InlineData(new[] { Read, Write }, 1, Read + "," + Write)]
    [InlineData(new[] { Read, "android.permission.CAMERA", "" }, 1, Read)]
    [InlineData(new[] { Phone, Read }, 2, Phone + "," + Read)]
    [InlineData(new string[0], 0, null)]
    public void EachDescriptionShowsOnceAndAcceptingAsksForAllInOneRequest(
        string[] permissions, int rows, string? requested)
    {
        Host.Starting += _ =>
            Host.Phone.Profile.DeclaredPermissions.AddRange(permissions.Where(name => name.Length > 0));
        Start();
        bool isClosed = false;

        Pop_PermissionsRequest.IfNeedOpen(permissions, Authentication_Flow.RootTransform, () => isClosed = true);
        Player.Frames();

        Assert.Equal(rows, Sight.FindAll("Sol_PermissionCell").Count());
        Assert.Equal(rows == 0, Player.Sees("empty"));
        Player.Click("accept");
        Assert.True(isClosed && AuthData.IsAgreement());
        Assert.Equal((requested?.Split(',') ?? []).Order(), Host.Phone.Profile.GrantedPermissions.Order());
    }

    [Theory]
    [InlineData(false, "GooglePlay")]
    [InlineData(true, "Vivo")]
    public void WithoutRegistrationTheBuildStoresThePlatformsIdentityAndOpensNothing(bool isDomestic, string channel)
    {
        Host.Starting += _ =>
        {
            JsonObject shipped = JsonNode.Parse(PackedResources.LoadText("Compliance")!)!.AsObject();
            shipped["isDomestic"] = isDomestic;
            PackedResources.Replace("Compliance", shipped.ToJsonString());
        };
        Start(("VSDK/VSDKSetting", new JsonObject { ["channelName"] = channel }.ToJsonString()));
        int ended = 0;

        Authentication_Flow.ShowPrivacyPop(() => ended++, false);
        Authentication_Flow.ShowAuthenticationPop(() => ended++, false);
        Player.Frames();

        Assert.Equal(2, ended);
        Assert.True(AuthData.IsAgreement() && Authentication_Flow.isAuth);
        Assert.Equal(("TapTap实名", "110108198001010031"), (AuthData.GetName(), AuthData.GetIDNumber()));
        Assert.False(Authentication_Flow.isNonage);
        Assert.Empty(Sight.FindAll("Pop_Authentication"));
    }

    [Fact]
    public void AStoredAgreementRunsTheActionAtOnceAndOpensNothing()
    {
        Start();
        AuthData.SaveAgreement("1");
        bool isRun = false;

        Pop_PermissionsRequest.IfNeedOpen([Read], Authentication_Flow.RootTransform, () => isRun = true);

        Assert.True(isRun);
        Assert.Null(Pop_PermissionsRequest.instance);
    }

    [Fact]
    public void EveryFifthTapOnTheTitleFlipsTheForcedLog()
    {
        Start();
        Pop_PermissionsRequest.IfNeedOpen([], Authentication_Flow.RootTransform, null);
        Player.Frames();

        var seen = new List<bool>();
        for (int tap = 1; tap <= 10; tap++)
        {
            Player.Click("Pop_PermissionsRequest/title");
            seen.Add(Log.ForceOpenLog);
        }

        Assert.Equal([false, false, false, false, true, true, true, true, true, false], seen);
    }

    [Theory]
    [InlineData("500", 1, 1)]
    [InlineData("9002", 0, 2)]
    [InlineData("501", 0, 1)]
    [InlineData("ok", 0, 1)]
    public void ThePlatformsAnswerLetsInOrAsksAgain(string code, int ended, int checks)
    {
        var platform = new PlatformLogin();
        Host.Starting += _ => Host.Phone.Java.AddStatics("com.vantrel.taptap.TapTapLogin", platform);
        Start();
        Authentication_Flow.Init(null, false, "client-7");
        int endings = 0;
        TapTap.Instance.TapTapAnti(() => endings++);

        TapTap.Instance.AntiState(code);

        Assert.True(TapTap.Instance.isInit);
        Assert.Equal((ended, ended == 1), (endings, Authentication_Flow.isAuth));
        Assert.Equal(["TapTapInit client-7", .. Enumerable.Repeat("TapTapAnti", checks)], platform.Calls);
    }

    [Fact]
    public void WithoutAClientIdTheBridgeIsUnusableButStillHearsOfThePause()
    {
        var platform = new PlatformLogin();
        Host.Starting += _ => Host.Phone.Java.AddStatics("com.vantrel.taptap.TapTapLogin", platform);
        Start();

        Authentication_Flow.Init(null, false, "");
        TapTap.Instance.OnApplicationPause(true);

        Assert.False(TapTap.Instance.isInit);
        Assert.Equal(["leaveGame"], platform.Calls);
    }

    [Fact]
    public void NoIdentityNumberUserKeyOrLoginIsWrittenToTheLog()
    {
        Start(("Compliance", new JsonObject { ["isDomestic"] = true }.ToJsonString()));
        Log.ForceOpenLog = true;
        const string login = """{"openid":"o-12345","access_token":"secret-token"}""";

        TapTap.Instance.NativeLoginCallBack(login);
        AuthData.SaveAuthentication("陈一诺", "310104201208204526");
        UserData.GetData(false).SetTkId(Game.V_SDK.Tools.GetTkID());
        Pop_NonageTip.IfNeedOpen(Authentication_Flow.RootTransform, null);
        Player.Frames(3);

        string tkId = Game.V_SDK.Tools.GetTkID();
        Assert.Contains(LogLines, line => line.StartsWith("== TapTap Login Info:", StringComparison.Ordinal));
        Assert.DoesNotContain(LogLines, line => line.Contains("310104201208204526") || line.Contains(tkId)
            || line.Contains("secret-token") || line.Contains("o-12345"));
        if (OperatingSystem.IsWindows())
            return;
        foreach (string file in (string[])[UserData.FilePath, InDataFolder(Preferences.FileName)])
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
    }

    /// <summary>The platform's login class on the phone's Java side: it only notes the calls.</summary>
    private sealed class PlatformLogin
    {
        public List<string> Calls { get; } = [];

        [Phone.JavaMethod("TapTapInit")]
        public void Init(string clientId) => Calls.Add("TapTapInit " + clientId);

        [Phone.JavaMethod("TapTapAnti")]
        public void Anti(string userKey) => Calls.Add("TapTapAnti");

        [Phone.JavaMethod("leaveGame")]
        public void Leave() => Calls.Add("leaveGame");

        [Phone.JavaMethod("enterGame")]
        public void Enter() => Calls.Add("enterGame");
    }
}
