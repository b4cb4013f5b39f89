/*
 * Runs three kinds of placed ad through one set of rules. Each public method passes its arguments
 * to the Kind for its placement, which asks AdSelection what is ready and then calls the matching
 * methods of the chosen adapter. Nothing here records what is on screen, so hiding goes to all
 * registered adapters. A null registry counts as empty throughout.
 */
using static Tarnhold.Game.ADTYPE;

namespace Tarnhold.Game.V_SDK;

/// <summary>Picks the network for the bottom banner, the centre square and the express feed.</summary>
public static class AdBanner
{
    private static readonly Kind Bottom =
        new(" Banner", ad => ad.IsBannerReady(ad.adType), ad => ad.ShowBannerAd(ad.adType), ad => ad.HideBannerAd());

    private static readonly Kind Square =
        new("中间方形 Banner", ad => ad.IsCubeReady(ad.adType), ad => ad.ShowClueAd(ad.adType), ad => ad.HideClueAd());

    private static readonly Kind Feed = new(
        "信息流广告",
        ad => ad.IsExpressFeedReady(ad.adType),
        ad => ad.ShowExpressFeedAd(ad.adType),
        ad => ad.HideExpressFeedAd());

    public static (bool IsReady, string Names) IsBannerReady(AdRegistry? registry, ADTYPE adtype) =>
        Bottom.Query(registry, adtype);

    public static bool BannerShow(ADTYPE adtype, AdRegistry? registry) => Bottom.ShowOne(registry, adtype);

    public static void ShowBannerAd(AdRegistry? registry, ADTYPE adtype) => Bottom.Request(registry, adtype);

    public static void HideBannerAd(AdRegistry? registry) => Bottom.HideAll(registry);

    public static (bool IsReady, string Names) IsCubeBannerReady(AdRegistry? registry, ADTYPE adtype) =>
        Square.Query(registry, adtype);

    public static bool CubeBannerShow(ADTYPE adtype, AdRegistry? registry) => Square.ShowOne(registry, adtype);

    public static void ShowCubeBannerAd(AdRegistry? registry, ADTYPE adtype) => Square.Request(registry, adtype);

    public static void HideCubeBannerAd(AdRegistry? registry) => Square.HideAll(registry);

    public static (bool IsReady, string Names) IsExpressFeedReady(AdRegistry? registry, ADTYPE adtype) =>
        Feed.Query(registry, adtype);

    public static bool ExpressFeedShow(ADTYPE adtype, AdRegistry? registry) => Feed.ShowOne(registry, adtype);

    public static void ShowExpressFeedAd(ADTYPE adtype, AdRegistry? registry) => Feed.Request(registry, adtype);

    public static void HideExpressFeedAd(AdRegistry? registry) => Feed.HideAll(registry);

    /// <summary>Appends the registered networks that the list lacks.</summary>
    public static void AddAdTypeToList(AdRegistry? registry, List<ADTYPE>? list)
    {
        // Extends the caller's own list. Entries already there keep their places, and the missing
        // keys follow in registry order: [A_GDT] with the keys A_Admob and A_GDT becomes [A_GDT,
        // A_Admob].
        if (registry != null && list != null)
            list.AddRange([.. registry.Keys.Except(list)]);
    }

    /// <summary>
    /// Bundles what differs between placements: a log label and three calls, each made with the
    /// adapter's own adType. A further placement needs only another instance and its public
    /// wrappers.
    /// </summary>
    private sealed record Kind(string Label, Func<AdBase, bool> IsReady, Action<AdBase> Show, Action<AdBase> Hide)
    {
        public (bool IsReady, string Names) Query(AdRegistry? registry, ADTYPE adtype) =>
            AdSelection.Query(registry, adtype, IsReady);

        /// <summary>
        /// Looks for exactly this key. A_Auto is not widened to "any network" as in
        /// AdSelection.Find; it matches only an adapter registered under A_Auto.
        /// </summary>
        public bool ShowOne(AdRegistry? registry, ADTYPE adtype)
        {
            if (registry?.GetValueOrDefault(adtype) is not { } adapter || !IsReady(adapter))
                return false;

            EngineLog.Info($"======显示 {adtype}{Label}");
            Show(adapter);
            return true;
        }

        /// <summary>
        /// A named network that is not ready falls through to the draw. If A_Admob is asked for but
        /// only A_GDT is ready, the shuffled keys are tried until A_GDT shows, and the rest are
        /// skipped. The second query is false for a null registry, which is why the keys can be
        /// read without a check.
        /// </summary>
        public void Request(AdRegistry? registry, ADTYPE adtype)
        {
            // No network is preferred: the ready ones are tried in a random order.
            if (adtype != A_Auto && Query(registry, adtype).IsReady)
                ShowOne(registry, adtype);
            else if (Query(registry, A_Auto).IsReady)
                AdSelection.TryInOrder(Tools.RandomSortList(registry!.Keys), network => ShowOne(registry, network));
        }

        public void HideAll(AdRegistry? registry)
        {
            foreach (var (_, adapter) in registry ?? [])
                Hide(adapter);
        }
    }
}
