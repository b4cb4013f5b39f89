/*
 * Brings up the mediation service once and keeps its interstitial and rewarded controllers
 * current. Init subscribes, sends the key and starts the service; the answer arrives in
 * OnInitCallBack, and InitCallBack then builds the controllers, sets m_isInit and runs the
 * caller's callback. Until then Started logs and drops the settings. A consent change builds new
 * controllers, so read them from the properties each time and do not keep them.
 */
using System.Runtime.CompilerServices;

namespace Tarnhold.Game;

/// <summary>Starts the mediation service, passes settings on to it, and owns the two ad-unit controllers.</summary>
public sealed class AppLovinBridge
{
    private static readonly PerRun<AppLovinBridge> s_shared = new(() => new AppLovinBridge());

    private bool isInitStart;
    private Action? onInitCallBack;

    public static AppLovinBridge instance
    {
        get => s_shared.Value;
        set => s_shared.Value = value;
    }

    /// <summary>Whether the service has reported that it started.</summary>
    public bool m_isInit { get; private set; }

    /// <summary>Null until the service has started, and without an ad unit.</summary>
    public InterstitialAdsController? interstitialAdsController { get; private set; }

    /// <inheritdoc cref="interstitialAdsController"/>
    public RewardedAdsController? rewardedAdsController { get; private set; }

    /// <summary>
    /// Looked up on each use. The ! relies on Init, which goes no further when the service is
    /// absent.
    /// </summary>
    private static IAdMediation MaxSdk => App.Services.Find<IAdMediation>()!;

    /// <summary>Only the first call counts. On a device without the service the bridge never starts.</summary>
    public void Init(Action? onInitCallBack)
    {
        // isInitStart covers the time between the request and the service's answer, while m_isInit
        // is still false. A call turned away here loses its callback.
        if (m_isInit || isInitStart || App.Services.Find<IAdMediation>() == null)
            return;

        this.onInitCallBack = onInitCallBack;
        isInitStart = true;
        // The callback is stored and the handler attached before InitializeSdk, so an answer that
        // comes during that call is not missed.
        MaxSdk.Events.OnSdkInitializedEvent += OnInitCallBack;
        MaxSdk.SetSdkKey(ThirdSDK_ID.MaxSdkKey);
        MaxSdk.InitializeSdk();
        MaxSdk.SetMuted(true);
    }

    /// <summary>Loads the ads anew under the changed consent.</summary>
    public void SetHasUserConsent(bool value)
    {
        if (Started() is not { } service)
            return;

        // Consent has to be set first, because InitCallBack requests new ads at once.
        service.SetHasUserConsent(value);
        InitCallBack();
    }

    public void SetIsAgeRestrictedUser(bool value) => Started()?.SetIsAgeRestrictedUser(value);

    public void SetDoNotSell(bool value) => Started()?.SetDoNotSell(value);

    public void SetAdMuted(bool value) => Started()?.SetMuted(value);

    public void SetVerboseLogging(bool value) => Started()?.SetVerboseLogging(value);

    public void ShowMediationDebugger() => Started()?.ShowMediationDebugger();

    // These two concern networks that this build does not carry.
    public void SetAdvertiserTrackingEnabled(bool value) { }

    public void SetDataProcessingOptions(string[] options) { }

    /// <summary>
    /// The compiler fills in the caller's name, so an early SetDoNotSell logs "AppLovin
    /// SetDoNotSell Please Init First".
    /// </summary>
    private IAdMediation? Started([CallerMemberName] string operation = "")
    {
        if (m_isInit)
            return MaxSdk;

        EngineLog.Info($"AppLovin  {operation} Please Init First");
        return null;
    }

    private void OnInitCallBack(MediationConfiguration sdkConfiguration)
    {
        // The switch binds tighter than the plus, so it picks just the end of the line. The
        // consent state changes nothing but this text; the ads load in each case.
        EngineLog.Info("AppLovin  OnInitCallBack" + sdkConfiguration.ConsentDialogState switch
        {
            ConsentDialogState.Applies => " Show user consent dialog",
            ConsentDialogState.DoesNotApply => " No need to show consent dialog, proceed with initialization",
            _ => "\n Consent dialog state is unknown. Proceed with initialization, but check if the consent"
                + "\n dialog should be shown on the next application initialization",
        });
        InitCallBack();
    }

    private void InitCallBack()
    {
        if (ThirdSDK_ID.AppLovinSDKInterstitialAd is { Length: > 0 } interstitialUnit)
        {
            // Load does nothing unless the controller is initialised and has its id, so it comes
            // last. TakeOverFrom precedes it so that the old controller is already unsubscribed
            // when the new load reports back.
            interstitialAdsController = new InterstitialAdsController(MaxSdk)
                .InitializeInterstitialAds()
                .SetAdId(interstitialUnit)
                .TakeOverFrom(interstitialAdsController)
                .LoadInterstitial();
        }

        if (ThirdSDK_ID.AppLovinSDKrewardedAd is { Length: > 0 } rewardedUnit)
        {
            rewardedAdsController = new RewardedAdsController(MaxSdk)
                .InitializeRewardedAds()
                .SetAdId(rewardedUnit)
                .TakeOverFrom(rewardedAdsController)
                .LoadRewarded();
        }

        // Set once the controllers are in place and before the callback, which can therefore use
        // both the controllers and the settings.
        m_isInit = true;
        onInitCallBack?.Invoke();
        // Cleared so that a later consent change does not repeat the start-up callback.
        onInitCallBack = null;
    }
}
