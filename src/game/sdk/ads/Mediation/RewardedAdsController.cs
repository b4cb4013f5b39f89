/*
 * Ties one rewarded ad unit of the mediation SDK to the shared AdUnitController. The overrides
 * supply the log lines, the readiness test, the load request and the event wiring, and the private
 * handlers pass loads, failures and closing to the base. Displays and clicks are only logged. The
 * reward itself is handled here: it goes to the listeners in OnAdReceivedRewardEventL, which
 * TakeOverFrom carries over from a previous controller.
 */
namespace Tarnhold.Game;

/// <summary>The rewarded ad unit.</summary>
public sealed class RewardedAdsController(IAdMediation MaxSdk) : AdUnitController<RewardedAdsController>
{
    private readonly List<Action<string, AdPrize>> OnAdReceivedRewardEventL = [];

    protected override string NotInitializedLine =>
        "AppLovin CheckIsInitAndSetAdId Please Init RewardedAdsController First";

    protected override string NoAdIdLine => "AppLovin CheckIsInitAndSetAdId Please Set RewardedAds AdID First";

    protected override bool IsLoaded => MaxSdk.IsRewardedAdReady(adUnitId);

    private IAdMediationEvents MaxSdkCallbacks => MaxSdk.Events;

    public RewardedAdsController InitializeRewardedAds() => Initialize();

    public RewardedAdsController LoadRewarded() => Load();

    public void ShowRewarded()
    {
        if (CheckAdIsReady())
            MaxSdk.ShowRewardedAd(adUnitId);
        else
            EngineLog.Info("AppLovin  ShowRewarded Ad Not Ready");
    }

    public void AddOnAdReceivedRewardEvent(Action<string, AdPrize> listener) => Add(OnAdReceivedRewardEventL, listener);

    public void RemoveOnAdReceivedRewardEvent(Action<string, AdPrize> listener) =>
        Remove(OnAdReceivedRewardEventL, listener);

    /// <summary>
    /// Appends the previous controller's reward listeners to those already here, then lets the base
    /// do its part. Null adds nothing. Duplicates are not filtered by this copy, so a listener held
    /// by both is called twice for each reward.
    /// </summary>
    public override RewardedAdsController TakeOverFrom(RewardedAdsController? previous)
    {
        OnAdReceivedRewardEventL.AddRange(previous?.OnAdReceivedRewardEventL ?? []);
        return base.TakeOverFrom(previous);
    }

    protected override void RequestLoad() => MaxSdk.LoadRewardedAd(adUnitId);

    /// <summary>
    /// Method groups, not lambdas, are attached so that Unsubscribe can detach equal delegates. An
    /// event added here needs its matching line there, or the SDK keeps calling this controller
    /// after it has let go.
    /// </summary>
    protected override void Subscribe()
    {
        MaxSdkCallbacks.OnRewardedAdLoadedEvent += OnLoaded;
        MaxSdkCallbacks.OnRewardedAdLoadFailedEvent += OnLoadFailed;
        MaxSdkCallbacks.OnRewardedAdFailedToDisplayEvent += OnFailedToDisplay;
        MaxSdkCallbacks.OnRewardedAdDisplayedEvent += OnDisplayed;
        MaxSdkCallbacks.OnRewardedAdClickedEvent += OnClicked;
        MaxSdkCallbacks.OnRewardedAdHiddenEvent += OnHidden;
        MaxSdkCallbacks.OnRewardedAdReceivedRewardEvent += OnReceivedReward;
    }

    protected override void Unsubscribe()
    {
        MaxSdkCallbacks.OnRewardedAdLoadedEvent -= OnLoaded;
        MaxSdkCallbacks.OnRewardedAdLoadFailedEvent -= OnLoadFailed;
        MaxSdkCallbacks.OnRewardedAdFailedToDisplayEvent -= OnFailedToDisplay;
        MaxSdkCallbacks.OnRewardedAdDisplayedEvent -= OnDisplayed;
        MaxSdkCallbacks.OnRewardedAdClickedEvent -= OnClicked;
        MaxSdkCallbacks.OnRewardedAdHiddenEvent -= OnHidden;
        MaxSdkCallbacks.OnRewardedAdReceivedRewardEvent -= OnReceivedReward;
    }

    private static void OnDisplayed(string id) => EngineLog.Info("AppLovin OnRewardedAdDisplayed");

    private static void OnClicked(string id) => EngineLog.Info("AppLovin OnRewardedAdClicked");

    private void OnLoaded(string id) => HandleLoaded("AppLovin  OnRewardedAdLoaded");

    private void OnLoadFailed(string id, int errorCode) =>
        HandleLoadFailed($"AppLovin  OnRewardedAdFailed {errorCode}");

    private void OnFailedToDisplay(string id, int errorCode) =>
        HandleFailedToDisplay($"AppLovin  OnRewardedAdFailedToDisplay {errorCode}");

    private void OnHidden(string id) => HandleHidden("AppLovin OnRewardedAdDismissed", id);

    private void OnReceivedReward(string id, AdPrize reward)
    {
        EngineLog.Info("AppLovin OnRewardedAdReceivedReward");
        // The loop runs over a copy, because a listener that adds or removes listeners would
        // otherwise make the enumeration throw. Such a change counts from the next reward.
        foreach (var listener in OnAdReceivedRewardEventL.ToArray())
            listener(id, reward);
    }
}
