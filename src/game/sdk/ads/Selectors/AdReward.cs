using static Tarnhold.Game.ADTYPE;

namespace Tarnhold.Game.V_SDK;

/// <summary>Picks the network for a rewarded ad. With nothing ready a request ends without a sign.</summary>
public static class AdReward
{
    public static (bool IsReady, string Names) IsRewardAdReady(ADTYPE adtype, AdRegistry? registry) =>
        AdSelection.Query(registry, adtype, IsReady);

    public static AdBase? GetFirstReadyAd(AdRegistry? registry) => AdSelection.Find(registry, A_Auto, IsReady);

    /// <summary>Plays the named network, or the first ready one, and tells whether it did.</summary>
    public static bool RewardVideoShow(ADTYPE adtype, AdRegistry? registry)
    {
        if (AdSelection.Find(registry, adtype, IsReady) is not { } adapter)
            return false;

        adapter.ShowRewardAd(adtype);
        EventCenter.SendEvent(EventCenterName.PlayAd);
        return true;
    }

    /// <summary>Plays the named network if it can, else the best ready one for the player's region.</summary>
    public static void ShowRewardAd(LookCount lookCount, ADTYPE adtype, AdRegistry? registry)
    {
        if (adtype != A_Auto && RewardVideoShow(adtype, registry))
            return;

        List<ADTYPE> preferred = AdSelection.IsSimplifiedChinese
            ? [A_TTAd, A_GDT, A_Admob, A_PlexoAd]
            : [A_Admob, A_FaceBook, A_PlexoAd, A_MTGAD];
        AddAdTypeToListAndShow(lookCount, registry, [.. preferred, A_VungleAd]);
    }

    /// <summary>A network that has been drawn twice in a row plays only if no other can.</summary>
    public static void AddAdTypeToListAndShow(LookCount lookCount, AdRegistry? registry, List<ADTYPE> list)
    {
        AdBanner.AddAdTypeToList(registry, list);
        var restedFirst = list.OrderBy(network => network == lookCount.type && lookCount.count > 1);
        AdSelection.TryInOrder(restedFirst, network => RewardVideoShow(network, registry));
    }

    public static void ShowRewardAdConfig(LookCount lookCount, AdRegistry? registry)
    {
        bool isChinese = AdSelection.IsSimplifiedChinese;
        EngineLog.Info(isChinese ? "======CN 随机=======" : "======Other 随机=======");
        var (chosen, line) = AdSelection.DrawByWeight(
            isChinese ? AdRandomCtr.cn : AdRandomCtr.other,
            AdRandomCtr.oneAdPlayMaxCount,
            lookCount,
            network => IsRewardAdReady(network, registry).IsReady,
            "观看广告类型");
        EngineLog.Info($"{line}   即将播放广告: {chosen}");
        RewardVideoShow(chosen, registry);
    }

    public static ADTYPE GetRewardOkExclude(ADTYPE adtype, AdRegistry? registry) =>
        AdSelection.DrawExcluding(adtype, network => IsRewardAdReady(network, registry).IsReady);

    public static int GetAdLoacWeight(ADTYPE adtype) => AdSelection.LocalWeight(adtype);

    private static bool IsReady(AdBase ad) => ad.IsRewardAdReady(ad.adType);
}
