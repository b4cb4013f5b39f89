/*
 * Connects the load, retry and reload cycle of AdUnitController to the interstitial calls and
 * events of the mediation service. The base class calls Subscribe, Unsubscribe and RequestLoad
 * when needed, and the handlers here only word the log line and pass the event back to it.
 */
namespace Tarnhold.Game;

/// <summary>The interstitial ad unit.</summary>
public sealed class InterstitialAdsController(IAdMediation MaxSdk) : AdUnitController<InterstitialAdsController>
{
    protected override string NotInitializedLine =>
        "AppLovin  CheckIsInitAndSetAdId Please Init InterstitialAdsController First";

    protected override string NoAdIdLine => "AppLovin  CheckIsInitAndSetAdId Please Set InterstitialAds AdID First";

    protected override bool IsLoaded => MaxSdk.IsInterstitialReady(adUnitId);

    private IAdMediationEvents MaxSdkCallbacks => MaxSdk.Events;

    public InterstitialAdsController InitializeInterstitialAds() => Initialize();

    public InterstitialAdsController LoadInterstitial() => Load();

    public void ShowInterstitial()
    {
        // An ad that is not ready is only logged; no load starts here, since the base class
        // requests loads itself.
        if (CheckAdIsReady())
            MaxSdk.ShowInterstitial(adUnitId);
        else
            EngineLog.Info("AppLovin  ShowInterstitial Ad Not Ready");
    }

    protected override void RequestLoad() => MaxSdk.LoadInterstitial(adUnitId);

    protected override void Subscribe()
    {
        MaxSdkCallbacks.OnInterstitialLoadedEvent += OnLoaded;
        MaxSdkCallbacks.OnInterstitialLoadFailedEvent += OnLoadFailed;
        MaxSdkCallbacks.OnInterstitialAdFailedToDisplayEvent += OnFailedToDisplay;
        MaxSdkCallbacks.OnInterstitialHiddenEvent += OnHidden;
    }

    protected override void Unsubscribe()
    {
        // Must mirror Subscribe line by line, or a replaced controller would go on reacting to
        // events.
        MaxSdkCallbacks.OnInterstitialLoadedEvent -= OnLoaded;
        MaxSdkCallbacks.OnInterstitialLoadFailedEvent -= OnLoadFailed;
        MaxSdkCallbacks.OnInterstitialAdFailedToDisplayEvent -= OnFailedToDisplay;
        MaxSdkCallbacks.OnInterstitialHiddenEvent -= OnHidden;
    }

    private void OnLoaded(string id) => HandleLoaded("AppLovin  OnInterstitialLoaded");

    /// <summary>
    /// The base waits 2 seconds after the first failure, 4 after the second, and 64 from the sixth
    /// on.
    /// </summary>
    private void OnLoadFailed(string id, int errorCode) =>
        HandleLoadFailed($"AppLovin  OnInterstitialFailed {errorCode}");

    /// <summary>
    /// Loads the next ad without calling the dismissed listeners.
    /// </summary>
    private void OnFailedToDisplay(string id, int errorCode) =>
        HandleFailedToDisplay($"AppLovin  InterstitialFailedToDisplay {errorCode}");

    private void OnHidden(string id) => HandleHidden("AppLovin OnInterstitialDismissed", id);
}
