/*
 * Chooses and plays interstitials under one time gap shared by all networks.
 * ShowInterstitialAdConfig draws a network by weight and hands it to ShowInterstitialAd, which
 * falls back to an ordered list; both end in InterstitialShow, which checks the gap, stamps
 * lastPlayTime and sends PlayAd.
 */
using static Tarnhold.Game.ADTYPE;

namespace Tarnhold.Game.V_SDK;

/// <summary>Picks the network for an interstitial. A full-screen video counts as one, and is preferred.</summary>
public static class AdInterstitial
{
    private const int SecondsBetweenPlays = 6;

    private static readonly PerRun<long> lastPlayTime = new();

    /// <summary>
    /// With a limit of 6, a difference of 5 is still too soon and 6 is allowed.
    /// </summary>
    private static bool IsTooSoon => Tools.GetNowTimeStamp() - lastPlayTime.Value < SecondsBetweenPlays;

    /// <summary>
    /// Within the gap this answers false even if ads are loaded, so the weighted draws find no
    /// candidates either. GetFirstReadyAd does not look at the gap.
    /// </summary>
    public static (bool IsReady, string Names) IsInterAdReady(ADTYPE adtype, AdRegistry? registry) =>
        IsTooSoon ? (false, "") : AdSelection.Query(registry, adtype, IsReady);

    public static AdBase? GetFirstReadyAd(AdRegistry? registry) => AdSelection.Find(registry, A_Auto, IsReady);

    /// <summary>Plays the named network, or the first ready one, and tells whether it did.</summary>
    public static bool InterstitialShow(ADTYPE adtype, AdRegistry? registry)
    {
        if (IsTooSoon || AdSelection.Find(registry, adtype, IsReady) is not { } adapter)
            return false;

        lastPlayTime.Value = Tools.GetNowTimeStamp();
        if (adapter.IsFullScreenVideoAdReady())
            adapter.ShowFullScreenVideoAd();
        else
            adapter.ShowInterstitialAd(adtype);
        EventCenter.SendEvent(EventCenterName.PlayAd);
        return true;
    }

    /// <summary>Plays the named network if it can, else the best ready one for the player's region.</summary>
    public static void ShowInterstitialAd(ADTYPE adtype, AdRegistry? registry)
    {
        if (adtype != A_Auto && InterstitialShow(adtype, registry))
            return;

        // Unregistered networks in the list are passed over. If the registry holds only the key
        // A_Auto, the five listed names fail, then the appended A_Auto is tried and finds the
        // adapter if it is ready.
        List<ADTYPE> preferred = AdSelection.IsSimplifiedChinese ? [A_TTAd, A_Admob, A_GDT] : [A_Admob, A_GDT, A_TTAd];
        AddAdTypeToListAndShow(registry, [.. preferred, A_PlexoAd, A_VungleAd]);
    }

    public static void AddAdTypeToListAndShow(AdRegistry? registry, List<ADTYPE> list)
    {
        AdBanner.AddAdTypeToList(registry, list);
        AdSelection.TryInOrder(list, network => InterstitialShow(network, registry));
    }

    public static void ShowInterstitialAdConfig(LookCount lookCount, AdRegistry? registry)
    {
        bool isChinese = AdSelection.IsSimplifiedChinese;
        EngineLog.Info(isChinese ? "======插页 CN 随机=======" : "======插页 Other 随机=======");
        // The draw updates lookCount even if nothing plays afterwards. With a limit of 2, a third
        // hit in a row on one network resets the count and draws another. With nothing ready the
        // result is A_Auto, which sends ShowInterstitialAd straight to its ordered list.
        var (chosen, line) = AdSelection.DrawByWeight(
            isChinese ? AdRandomCtr.cnInterstitialAd : AdRandomCtr.otherInterstitialAd,
            AdRandomCtr.oneAdPlayMaxCountInterstitialAd,
            lookCount,
            network => IsInterAdReady(network, registry).IsReady,
            "插页广告类型");
        EngineLog.Info($"{line}   即将播放插页广告: {chosen}");
        ShowInterstitialAd(chosen, registry);
    }

    /// <summary>
    /// Gives A_Auto when no other network is ready, so the result need not name a network.
    /// </summary>
    public static ADTYPE GetInterstitialOkExclude(ADTYPE adtype, AdRegistry? registry) =>
        AdSelection.DrawExcluding(adtype, network => IsInterAdReady(network, registry).IsReady);

    public static int GetAdLoacWeight(ADTYPE adtype) => AdSelection.LocalWeight(adtype);

    private static bool IsReady(AdBase ad) => ad.IsFullScreenVideoAdReady() || ad.IsInterAdReady(ad.adType);
}
