/*
 * Turns the controllers' events into the callbacks of the current show. Create starts the bridge
 * and attaches the listeners once the controllers exist; a show stores its callback and passes the
 * request to the controller. A dismissal or reward event then runs the stored callback or the
 * static hooks.
 */
namespace Tarnhold.Game;

/// <summary>The hub between adapter and controllers. It holds the current show's callbacks, each used once.</summary>
public sealed class MaxAdManager
{
    private static readonly PerRun<MaxAdManager> s_shared = new(() => new MaxAdManager());
    private static readonly PerRun<Action?> s_rewardCloseHook = new();
    private static readonly PerRun<Action?> s_adCloseHook = new();

    private Action<bool>? OnAdRewarded;
    private Action? OnAdInterstitialClose;

    public static MaxAdManager Instance
    {
        get => s_shared.Value;
        set => s_shared.Value = value;
    }

    /// <summary>Runs when a rewarded ad is dismissed.</summary>
    public static Action? OnRewardClose
    {
        get => s_rewardCloseHook.Value;
        set => s_rewardCloseHook.Value = value;
    }

    /// <summary>Runs when any ad is dismissed.</summary>
    public static Action? OnAdClose
    {
        get => s_adCloseHook.Value;
        set => s_adCloseHook.Value = value;
    }

    /// <summary>
    /// Read from the bridge each time, because a consent change replaces the controller; null
    /// without an ad unit.
    /// </summary>
    private static InterstitialAdsController? Interstitial => AppLovinBridge.instance.interstitialAdsController;

    private static RewardedAdsController? Rewarded => AppLovinBridge.instance.rewardedAdsController;

    public void Create() => AppLovinBridge.instance.Init(() =>
    {
        // Must wait for the bridge's callback, as a controller ignores listeners until it is
        // initialised and has its id. Controllers built later inherit these listeners through
        // TakeOverFrom.
        Interstitial?.AddOnADDismissedEvent(OnInterADDismissedEvent);
        Rewarded?.AddOnADDismissedEvent(OnRewardADDismissedEvent);
        Rewarded?.AddOnAdReceivedRewardEvent(OnAdReceivedRewardEvent);
    });

    public bool IsInterAdOk(ADTYPE adtype) => Interstitial?.CheckAdIsReady() ?? false;

    public void ShowInterstitialAd(ADTYPE adtype) => ShowInterstitialAd(null, adtype);

    public void ShowInterstitialAd(Action? closeCallBack, ADTYPE adtype)
    {
        // Replaces an unused callback from an earlier show, even if no ad is ready now.
        OnAdInterstitialClose = closeCallBack;
        Interstitial?.ShowInterstitial();
    }

    public bool IsRewardAdOk(ADTYPE adtype) => Rewarded?.CheckAdIsReady() ?? false;

    public void ShowRewardAd(Action<bool>? action, ADTYPE adtype)
    {
        OnAdRewarded = action;
        Rewarded?.ShowRewarded();
    }

    public void AdClose()
    {
        // Logs the delegate's type name, or nothing after "AdClose" when no hook is set.
        EngineLog.Info("AdClose" + OnAdClose);
        OnAdClose?.Invoke();
    }

    private void OnInterADDismissedEvent(string adUnitId)
    {
        EngineLog.Info("==OnInterADDismissedEvent");
        // The show's own callback runs before the general hook, and is then cleared so that a
        // later dismissal cannot run it again.
        OnAdInterstitialClose?.Invoke();
        OnAdInterstitialClose = null;
        AdClose();
    }

    private void OnRewardADDismissedEvent(string adUnitId)
    {
        EngineLog.Info("==OnRewardADDismissedEvent");
        // Leaves OnAdRewarded alone, because the reward arrives as its own event.
        OnRewardClose?.Invoke();
        AdClose();
    }

    private void OnAdReceivedRewardEvent(string adUnitId, AdPrize reward)
    {
        EngineLog.Info("==OnAdReceivedRewardEvent");
        // The action only ever gets true here; without a reward it stays stored until the next
        // show replaces it.
        OnAdRewarded?.Invoke(true);
        OnAdRewarded = null;
    }
}
