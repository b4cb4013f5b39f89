namespace Tarnhold.Engine;

/// <summary>What the mediation service reports, on the main thread: the ad unit's id, then any error code.</summary>
public interface IAdMediationEvents
{
    event Action<MediationConfiguration> OnSdkInitializedEvent;

    event Action<string> OnInterstitialLoadedEvent;
    event Action<string, int> OnInterstitialLoadFailedEvent;
    event Action<string, int> OnInterstitialAdFailedToDisplayEvent;
    event Action<string> OnInterstitialHiddenEvent;

    event Action<string> OnRewardedAdLoadedEvent;
    event Action<string, int> OnRewardedAdLoadFailedEvent;
    event Action<string, int> OnRewardedAdFailedToDisplayEvent;
    event Action<string> OnRewardedAdDisplayedEvent;
    event Action<string> OnRewardedAdClickedEvent;
    event Action<string> OnRewardedAdHiddenEvent;
    event Action<string, AdPrize> OnRewardedAdReceivedRewardEvent;
}
