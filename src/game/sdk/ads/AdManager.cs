using Tarnhold.Game.V_SDK;

namespace Tarnhold.Game;

/// <summary>
/// The game's one door to ads. Results arrive on the event bus, and the game's callbacks run in the manager's next
/// frame step. A callback stays stored until the next request of its kind replaces it.
/// </summary>
[VeskSingleton("V_SDK/AdManager")]
public sealed class AdManager : VeskSingleton<AdManager>
{
    private static readonly PerRun<Action?> s_rewardCloseHook = new();
    private static readonly PerRun<Action?> s_adCloseHook = new();

    private readonly Queue<Action> callbackQueue = new();
    private AdCtr? m_AdCtr;
    private Action<bool>? OnAdRewarded;
    private Action? OnAdInterstitialClose;

    // The gate before interstitials: seconds until it first opens, and between two gated requests after that.
    private float interstitialAdWaitTime = 180;
    private float waitTime = 5;
    private bool isInterstitialWaitTimeOK;

    /// <summary>Runs after a rewarded ad has closed or failed.</summary>
    public static Action? OnRewardClose
    {
        get => s_rewardCloseHook.Value;
        set => s_rewardCloseHook.Value = value;
    }

    /// <summary>Runs after any ad has closed or failed.</summary>
    public static Action? OnAdClose
    {
        get => s_adCloseHook.Value;
        set => s_adCloseHook.Value = value;
    }

    public bool IsInit { get; private set; }

    public AdCtr AdCtr => m_AdCtr ??= new AdCtr();

    // For the operations that the registry leaves at the contract's neutral answers.
    private IAdInterface? Contract => m_AdCtr;

    public static void Create() => Instance.Init();

    public void Init()
    {
        EngineLog.Info("===AdManager init");
        isInterstitialWaitTimeOK = false;
        NativeCallBack.Create();
        AdRandomCtr.InitRandomConfig(null);
        AdCtr.Init();
        EventCenter.AddEvent(this, EventCenterName.RewardComplete, _ => HandleRewardComplete());
        EventCenter.AddEvent(this, EventCenterName.RewardClose, _ => HandleRewardClose());
        EventCenter.AddEvent(this, EventCenterName.InterstitialClose, _ => HandleInterstitialClose());
        EventCenter.AddEvent(this, EventCenterName.RewardFail, _ => HandleRewardFail());
        IsInit = true;
    }

    /// <summary>The action gets true once the reward is earned. If no ad is ready, it is never called.</summary>
    public void ShowRewardAd(Action<bool>? action, ADTYPE adtype = ADTYPE.A_Auto)
    {
        OnAdRewarded = action;
        NoteIfNotStarted();
        m_AdCtr?.ShowRewardAd(adtype);
    }

    public void ShowRewardAdConfig(Action<bool>? action)
    {
        OnAdRewarded = action;
        m_AdCtr?.ShowRewardAdConfig();
    }

    /// <summary>Another rewarded ad for the stored callback.</summary>
    public void ShowRewardAd2() => m_AdCtr?.ShowRewardAd(ADTYPE.A_Auto);

    public bool IsRewardAdOk(ADTYPE adtype = ADTYPE.A_Auto) => m_AdCtr?.IsRewardAdReady(adtype) ?? false;

    public void ShowInterstitialAd(Action? closeCallBack, ADTYPE adtype = ADTYPE.A_Auto)
    {
        NoteIfNotStarted();
        OnAdInterstitialClose = closeCallBack;
        m_AdCtr?.ShowInterstitialAd(adtype);
    }

    public void ShowInterstitialAd(ADTYPE adtype = ADTYPE.A_Auto) => ShowInterstitialAd(null, adtype);

    /// <summary>An interstitial if the gate is open. That closes the gate, whether or not an ad then plays.</summary>
    public void ShowInterstitialAd_WaitTime(Action? closeCallBack = null)
    {
        if (!isInterstitialWaitTimeOK)
        {
            EngineLog.Info($"====插页剩余等待时间===={interstitialAdWaitTime}");
            return;
        }

        isInterstitialWaitTimeOK = false;
        ShowInterstitialAd(closeCallBack);
    }

    public bool IsInterAdOk(ADTYPE adtype = ADTYPE.A_Auto) => m_AdCtr?.IsInterAdReady(adtype) ?? false;

    public bool IsInterAd_WaitTimeOk()
    {
        if (!isInterstitialWaitTimeOK)
            EngineLog.Info($"====插页剩余等待时间==== {interstitialAdWaitTime}");
        return isInterstitialWaitTimeOK && IsInterAdOk();
    }

    public void SetInterstitialAdWaitTime(float t) => interstitialAdWaitTime = waitTime = t;

    public void ResetInterstitialAdWaitTime() => interstitialAdWaitTime = waitTime;

    public void ShowBannerAd()
    {
        EngineLog.Info("====显示 底部横条广告====");
        m_AdCtr?.ShowBannerAd(ADTYPE.A_Auto);
    }

    public void HideBannerAd()
    {
        EngineLog.Info("====隐藏 底部横条广告====");
        m_AdCtr?.HideBannerAd();
    }

    public bool IsBannerReady() => m_AdCtr?.IsBannerReady(ADTYPE.A_Auto) ?? false;

    public void ShowClueAd()
    {
        EngineLog.Info("====显示 中间方形广告====");
        m_AdCtr?.ShowClueAd(ADTYPE.A_Auto);
    }

    public void HideClueAd()
    {
        EngineLog.Info("====隐藏 中间方形广告====");
        m_AdCtr?.HideClueAd();
    }

    public bool IsCubeReady() => m_AdCtr?.IsCubeReady(ADTYPE.A_Auto) ?? false;

    public void ShowExpressFeedAd(ADTYPE adtype = ADTYPE.A_Auto) => m_AdCtr?.ShowExpressFeedAd(adtype);

    public void HideExpressFeedAd() => m_AdCtr?.HideExpressFeedAd();

    public bool IsExpressFeedReady(ADTYPE adtype = ADTYPE.A_Auto) => m_AdCtr?.IsExpressFeedReady(adtype) ?? false;

    public void ShowFullScreenVideoAd() => Contract?.ShowFullScreenVideoAd();

    public bool IsFullScreenVideoAdReady() => Contract?.IsFullScreenVideoAdReady() ?? false;

    public void RetryInitSdk() => Contract?.RetryInitSdk();

    public bool CanShowPause() => true;

    public void ExitGame() => m_AdCtr?.OnExitGame();

    public void AdClose() => OnAdClose?.Invoke();

    // The next four are messages that the Java side may send to this object.
    public void NativeRewardComplete(string text)
    {
        HandleRewardComplete();
        HandleRewardClose();
    }

    public void NativeRewardClose(string text) => HandleRewardClose();

    public void NativeInterstitialClose(string text) => HandleInterstitialClose();

    public void AdLog(string text) => EngineLog.Info(text);

    protected override void OnFrame()
    {
        CountDownGate();
        while (callbackQueue.TryDequeue(out var callback))
            callback();
        m_AdCtr?.Update();
    }

    private void CountDownGate()
    {
        if (isInterstitialWaitTimeOK || interstitialAdWaitTime <= 0)
            return;

        interstitialAdWaitTime -= Clock.Delta;
        if (interstitialAdWaitTime > 0)
            return;

        isInterstitialWaitTimeOK = true;
        interstitialAdWaitTime = waitTime;
    }

    private void NoteIfNotStarted()
    {
        if (!IsInit)
            EngineLog.Info("VSDK 还未初始化!");
    }

    private void HandleRewardComplete()
    {
        EngineLog.Info("====:激励发放奖励回调!");
        callbackQueue.Enqueue(() =>
        {
            Log.i($"====:激励发放奖励回调! ({(OnAdRewarded != null ? "有回调调函数" : "无回调函数")}, True)");
            OnAdRewarded?.Invoke(true);
        });
    }

    private void HandleRewardClose()
    {
        EngineLog.Info("====:激励广告关闭回调!");
        callbackQueue.Enqueue(RunRewardCloseHooks);
    }

    private void HandleInterstitialClose()
    {
        Log.i("====:插页广告关闭回调!");
        callbackQueue.Enqueue(() =>
        {
            OnAdInterstitialClose?.Invoke();
            AdClose();
        });
    }

    private void HandleRewardFail()
    {
        EngineLog.Info("====:激励广告错误!");
        callbackQueue.Enqueue(() =>
        {
            OnAdRewarded?.Invoke(false);
            RunRewardCloseHooks();
        });
    }

    private void RunRewardCloseHooks()
    {
        OnRewardClose?.Invoke();
        AdClose();
    }
}
