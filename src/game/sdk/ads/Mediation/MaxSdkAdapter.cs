/*
 * Connects the ad registry to MaxAdManager: readiness and show calls go straight to its instance,
 * and its static callbacks come back as EventCenter events. Create hands out the adapter held in
 * s_adapter, whose factory has already run Init, so callers need not.
 */
using Tarnhold.Game.V_SDK;

namespace Tarnhold.Game;

/// <summary>Offers the mediation service's interstitials and rewarded ads, and puts their results on the bus.</summary>
public sealed class MaxSdkAdapter : IAdInterface
{
    private static readonly PerRun<MaxSdkAdapter> s_adapter = new(() =>
    {
        var adapter = new MaxSdkAdapter();
        adapter.Init();
        return adapter;
    });

    public static IAdInterface Create() => s_adapter.Value;

    public void Init()
    {
        MaxAdManager.Instance.Create();
        // Plain assignment replaces the earlier handler, so a second Init does not double the
        // events.
        MaxAdManager.OnRewardClose = () => EventCenter.SendEvent(EventCenterName.RewardClose);
        MaxAdManager.OnAdClose = () =>
        {
            EngineLog.Info("==MaxAdManager.OnAdClose");
            EventCenter.SendEvent(EventCenterName.InterstitialClose);
        };
    }

    public bool IsInterAdReady(ADTYPE adtype) => MaxAdManager.Instance.IsInterAdOk(adtype);

    public void ShowInterstitialAd(ADTYPE adtype) => MaxAdManager.Instance.ShowInterstitialAd(adtype);

    public bool IsRewardAdReady(ADTYPE adtype) => MaxAdManager.Instance.IsRewardAdOk(adtype);

    public void ShowRewardAd(ADTYPE adtype)
    {
        // With no ad ready the request ends silently and RewardComplete is not sent.
        if (IsRewardAdReady(adtype))
            MaxAdManager.Instance.ShowRewardAd(_ => EventCenter.SendEvent(EventCenterName.RewardComplete), adtype);
    }
}
