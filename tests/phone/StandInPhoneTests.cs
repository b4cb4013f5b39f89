/*
 * Puts the game's Android calls through the host's phone and reads their effects back from `Host`,
 * `Player`, `Preferences` and `Permissions`. The constructor starts the game, and xUnit makes a
 * new instance for each case, so a test changes the phone's profile or adds Java classes after the
 * start but before the call that depends on them. Two private classes play the far ends:
 * `FakeNetwork` is a Java class that the game calls into, and `StoreReceiver` is a component that
 * is called back.
 */
using System.Reflection;
using System.Text.Json;
using Tarnhold.Game.V_SDK;
using Tarnhold.Phone;

namespace Tarnhold.Tests;

public sealed class StandInPhoneTests : StartUpFixture
{
    public StandInPhoneTests() => Start();

    [Fact]
    public void ThePhoneAnswersEveryCallThatTheGameCanMake()
    {
        // Announced before the sweep below, which calls every operation, including the one that
        // ends in this error.
        Host.ExpectError("told to crash");
        string? copied = null;
        Host.Phone.TextCopied += text => copied = text;

        // `DeclaredOnly` keeps out what the class inherits, such as `ToString` and `GetType`.
        const BindingFlags own = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        // Each argument is the name of its own parameter, so an effect shows which parameter
        // reached it: the opened address is "sUrl" and the copied text is "str". This holds only
        // while the parameters take strings, since `Invoke` throws on an argument of the wrong
        // type.
        foreach (MethodInfo operation in typeof(AndroidJavaClassMgr).GetMethods(own))
            operation.Invoke(AndroidJavaClassMgr.Instance, [.. operation.GetParameters().Select(each => each.Name)]);

        Assert.Equal(["sUrl"], Host.Device.OpenedUrls);
        Assert.Equal("str", copied);
        Assert.True(Host.Phone.IsRestartRequested);
        Assert.True(Tools.GetDiskFreeSpace() > 0);
    }

    [Fact]
    public void AFurtherJavaClassIsReachedByItsExactNamesAndTypes()
    {
        var network = new FakeNetwork();
        Host.Phone.Java.AddStatics("test.Network", network);

        AdAndroid adapter = new AdAndroid().Init("config", "test.Network")!;

        Assert.Equal("config", network.Config);
        Assert.True(adapter.IsBannerReady(ADTYPE.A_Auto));
        // `FakeNetwork` offers no method for hiding a banner, so the lookup by name fails.
        Assert.Throws<JavaException>(adapter.HideBannerAd);
        // Here the name exists, but `Init` takes a string and gets a number, so the types have to
        // match too.
        Assert.Throws<JavaException>(() => Host.Phone.Java.FindClass("test.Network").Call("init", 1));
    }

    [Theory]
    [InlineData("first", "yes")]
    [InlineData("second", "no")]
    public void AnAlertAnswersWithThePressedButton(string button, string expected)
    {
        List<string> answers = [];
        Tools.ShowNativeAlert("Title", "Sure?", "Yes", "No", () => answers.Add("yes"), () => answers.Add("no"));

        Player.Click(button);
        Player.Frames();

        // The whole list is compared, so a second answer or one from the other button would fail
        // as well.
        Assert.Equal([expected], answers);
        Assert.False(Player.Sees(button));
    }

    [Fact]
    public void ThePrivacyNoticeIsAcceptedAndTheProgressDialogWaitsForTheGame()
    {
        NativeLoadingDialog.ShowLoading(null, "Wait");
        AndroidJavaClassMgr.Instance.ShowPrivacy("Privacy", "Text", "Terms", "Agree");

        Player.Click("accept");
        Player.Frames();
        Assert.Equal(1, Preferences.GetInt("GamePrivacyOk"));
        Assert.Equal("Wait", Player.Read("message"));

        NativeLoadingDialog.HideLoading();
        // The second call finds no dialog left and has to pass without an error.
        NativeLoadingDialog.HideLoading();
        Assert.False(Player.Sees("message"));
    }

    [Fact]
    public void ADeclaredPermissionIsMissingUntilTheJavaSideIsAskedForIt()
    {
        Host.Phone.Profile.DeclaredPermissions.AddRange(["android.permission.CAMERA", "android.permission.VIBRATE"]);
        Host.Phone.Profile.GrantedPermissions.Add("android.permission.VIBRATE");
        // Of the two declared permissions only the one not yet granted is named.
        Assert.Equal("android.permission.CAMERA", Tools.GetPermisions());
        Assert.False(Permissions.IsGranted("android.permission.CAMERA"));

        Tools.RequestPermissions("android.permission.CAMERA");

        Assert.True(Permissions.IsGranted("android.permission.CAMERA"));
        Assert.True(Permissions.IsGranted("android.permission.VIBRATE"));
        // Never declared and never asked for, so the grant above must not have spread to it.
        Assert.False(Permissions.IsGranted("android.permission.RECORD_AUDIO"));
    }

    [Theory]
    [InlineData(true, "client", "500")]
    [InlineData(false, "client", null)]
    [InlineData(true, "", null)]
    public void TheStoresAgeCheckAnswersOnlyWhileItsAppIsThereAndStarted(bool isInstalled, string client, string? code)
    {
        if (isInstalled)
            Host.Phone.Profile.InstalledApps.Add("com.taptap");
        // The answer finds its way by names: the object has to be called "TapTap" and the method
        // `AntiState`, which is private and has no caller in this class.
        StoreReceiver receiver = new SceneObject("TapTap").Add<StoreReceiver>();
        IJavaObject store = Host.Phone.Java.FindClass("com.vantrel.taptap.TapTapLogin");

        store.Call("TapTapInit", client);
        store.Call("TapTapAnti", "user key");
        Player.Frames(2);

        Assert.Equal(code, receiver.Code);
    }

    [Fact]
    public void TheUserKeyOutlastsARestart()
    {
        // Read before the restart, so that the key already exists when the game starts anew.
        string key = Tools.GetTkID();

        Host.Restart();

        Assert.Matches("^[0-9a-f]{32}$", key);
        Assert.Equal(key, Tools.GetTkID());
    }

    [Fact]
    public void TheJournalStaysWithinItsLimitAndKeepsTheNewestLinesWhole()
    {
        for (int i = 1; i <= 400; i++)
        {
            // Event 200 alone carries as many characters as the whole journal may hold, so its
            // line can't fit once the rest of the JSON is added. The limit has to hold even right
            // after it.
            AnalyticsGA.Event($"{i}", new string('x', i == 200 ? Journal.SizeLimit : 1500));
            Assert.InRange(new FileInfo(Host.Phone.Journal.FilePath).Length, 1, Journal.SizeLimit);
        }

        // Parsing doubles as the check that lines are whole, since a line cut in the middle is not
        // valid JSON and throws.
        int[] kept = [.. File.ReadLines(Host.Phone.Journal.FilePath)
            .Select(line => int.Parse(JsonElement.Parse(line).GetProperty("event").GetString()!))];
        Assert.True(kept.Length > 50);
        // The kept events have to be an unbroken run up to the last one: with 60 lines left, that
        // is 341 to 400.
        Assert.Equal(Enumerable.Range(401 - kept.Length, kept.Length), kept);
    }

    private sealed class StoreReceiver : Component
    {
        public string? Code { get; private set; }

        private void AntiState(string code) => Code = code;
    }

    private sealed class FakeNetwork
    {
        public string? Config { get; private set; }

        [JavaMethod("init")]
        public void Init(string config) => Config = config;

        [JavaMethod("isBannerReady")]
        public bool IsBannerReady() => true;
    }
}
