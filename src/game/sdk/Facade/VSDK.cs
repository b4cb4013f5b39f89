using System.Collections;
using Tarnhold.Game.V_SDK;

namespace Tarnhold.Game;

/// <summary>
/// The entry point of the SDK layer. It starts the platform services in their order, watches the network, counts play
/// time, and takes the messages that the Java side sends to its object.
/// </summary>
public sealed class VSDK : Component
{
    public const string ObjectName = "V_SDK";

    private const float NetworkCheckSeconds = 3;
    private const string FontBundle = "font";

    // The step of the play-time counter, in seconds.
    private const int interval = 5;

    // Singletons that live under the same object may have made it already.
    private static readonly PerRun<VSDK> m_Instance =
        new(() => VeskSingletonCreator.CreateComponentOnSceneObject<VSDK>(ObjectName, dontDestroy: true));

    private bool alertIsShow;

    /// <summary>Null, with a warning, only if its scene object has been destroyed.</summary>
    public static VSDK Instance
    {
        get
        {
            if (!m_Instance.Value.IsDestroyed)
                return m_Instance.Value;

            Log.w(" VSDK is NUll");
            return null!;
        }
    }

    public static string ChannelName => VSDKSetting.GetChannelName(false);

    public bool IsSdkInit { get; private set; }

    /// <summary>The network check sleeps until a game has been started.</summary>
    public bool StartNetWorkCheck { get; set; }

    /// <summary>Takes the answer of the native alert: "1" or "2", by the button.</summary>
    public Action<string>? OnAlertCallBack { get; set; }

    /// <summary>The name of the Chinese font in the font bundle, once the asset service has loaded that.</summary>
    public string? font { get; private set; }

    public Action? OnPrivacyCall { get; set; }

    public Action<bool, string>? OnUnZipCallBack { get; set; }

    /// <summary>Starts the trusted clock unless it already holds a time.</summary>
    public static void GetServerTime()
    {
        if (V_SDK.GetServerTime.NTPServerTime <= 0)
            V_SDK.GetServerTime.DataStandardTime();
    }

    public static void ShowWebView(string Url) => AndroidJavaClassMgr.Instance.ShowPrivacyWeb(Url);

    /// <summary>The device's language by the maker's numbers: 1 Chinese, 6 Japanese, 2 any other.</summary>
    public static int GetNowLanguage() => Tools.IsChinese() ? 1 : App.Language == DeviceLanguage.Japanese ? 6 : 2;

    /// <summary>Pictures are decoded in software, so no texture format is out of reach.</summary>
    public static bool CheckSupportASTC() => true;

    /// <summary>Without a network, asks the player to quit; at most once in a run.</summary>
    public static void CheckAndShowNetworkError()
    {
        if (!Instance.StartNetWorkCheck || App.IsNetworkReachable || Instance.alertIsShow)
            return;

        Instance.alertIsShow = true;
        var (title, message, button) = NetworkErrorTexts();
        Tools.ShowNativeAlert(title, message, button, "", App.Quit);
    }

    /// <summary>Only the first call counts.</summary>
    public void Init()
    {
        if (IsSdkInit)
            return;

        EngineLog.Info("===VSDK init");
        App.TargetFrameRate = 60;
        Loom.Initialize();
        App.Policy.KeepsScreenAwake = true;
        GetServerTime();
        AnalyzeInit.Init();
        AdManager.Create();
        _ = TimeMgr.Instance;
        Log.i($"===渠道: {Tools.GetChannelStr()} --渠道ID:{Tools.GetChannelID()}");
        Log.w($"===版本:{Tools.GetAppVersion()}_{Tools.GetAppVersionCode()}");
        EventCenter.AddEvent(this, EventCenterName.PlayVideoName, args => Log.i($"VSDK====播放激励 {args} 广告"));
        EventCenter.AddEvent(this, EventCenterName.PlayInterstitialName, args => Log.i($"VSDK====播放插页 {args} 广告"));
        V_SDK.DelayCallAction.Instance.DelayStart(0.5f, Tools.InitSelfCrash);
        IsSdkInit = true;
    }

    public void ShowWeb(string Url) => ShowWebView(Url);

    public void ExitGame() => AdManager.Instance.ExitGame();

    public void UnZip(string path, string destination, Action<bool, string>? onUnZipCallBack)
    {
        OnUnZipCallBack = onUnZipCallBack;
        ZipHelper.AsyncUnZip(path, destination, onUnZipCallBack);
    }

    // The next four are messages from the Java side.
    public void AlertCallBack(string str) => OnAlertCallBack?.Invoke(str);

    public void PrivacyCall(string str)
    {
        EngineLog.Info("=====同意了隐私协议========");
        OnPrivacyCall?.Invoke();
        Preferences.SetInt("GamePrivacyOk", 1);
    }

    public void IdafCallBack(string Idfa)
    {
        EngineLog.Info("==IOS IDFA:" + Idfa);
        Tools.IOSADFA = Idfa;
        EventCenter.SendEvent(EventCenterName.IDFA, Idfa);
    }

    public void UnZipCallBack(string isSuc) => OnUnZipCallBack?.Invoke(isSuc == "1", "");

    protected override void OnStart()
    {
        StartRoutine(Every(NetworkCheckSeconds, CheckAndShowNetworkError));
        StartRoutine(AwaitFont());
        CountPlayTime();
        StartRoutine(Every(interval, CountPlayTime));
    }

    protected override void OnFrame()
    {
        if (Keyboard.WentUp(Key.Escape))
            ExitGame();
    }

    private IEnumerator AwaitFont()
    {
        yield return Wait.Until(() => Asset.HasAb(FontBundle));
        font = Asset.GetAssetBundle(FontBundle)?.AssetNames.FirstOrDefault(name => name.Contains("HanSans"));
    }

    private static void CountPlayTime() => UserData.GetData(false).AddTotalTime(interval);

    // Counts by hand, because a new wait for every round would allocate in frames where nothing else happens.
    private static IEnumerator Every(float seconds, Action action)
    {
        for (double elapsed = 0.0; ; elapsed += Clock.Delta)
        {
            if (elapsed >= seconds)
            {
                elapsed -= seconds;
                action();
            }

            yield return null;
        }
    }

    private static (string Title, string Message, string Button) NetworkErrorTexts()
    {
        if (Tools.IsChinese())
            return ("网络错误", "请打开网络后重启游戏，独立游戏不易，广告是我们唯一的收入来源，还请支持与理解，谢谢！", "退出游戏");
        if (App.Language == DeviceLanguage.Japanese)
            return ("ネットワークエラー", "ネットを開けってゲームを再開してください、ゲームの開発をサポートしてありがとうございます。", "クローズ");
        return (
            "Network error",
            "Please enable network and try again, indie game development is not easy, "
            + "please understand and support us!",
            "Exit");
    }
}
