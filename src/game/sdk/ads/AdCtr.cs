/*
 * Keeps one adapter for each ad network and passes the game's ad requests on to them. Init fills
 * the registry through the Create calls, then lets each adapter finish its own start. A readiness
 * question or a show hands the registry to AdBanner, AdInterstitial or AdReward, which work out
 * the answer or the adapter to use. Contract operations without a method here keep the interface's
 * default bodies, so they can be called only through IAdInterface.
 */
namespace Tarnhold.Game.V_SDK;

/// <summary>The registry of ad networks. It hands each request to the selector of its kind.</summary>
public sealed class AdCtr : IAdInterface
{
    private AdRegistry m_AdDic = [];
    private LookCount lookCount = new();
    private LookCount lookInterstitialCount = new();

    public void Init()
    {
        // A repeated call starts both counters afresh, but nothing in this method empties the
        // registry, so adapters still in it get RegisterInit again.
        lookCount = new LookCount();
        lookInterstitialCount = new LookCount();

        Google_AdmobAdMgr.Create(ADTYPE.A_Admob, ref m_AdDic);
        TTAdsMgr.Create(ADTYPE.A_TTAd, ref m_AdDic);
        PlexoAdMgr.Create(ADTYPE.A_PlexoAd, ref m_AdDic);
        VungleAdMgr.Create(ADTYPE.A_VungleAd, ref m_AdDic);
        MurnADManager.Create(ADTYPE.A_MurnAD, ref m_AdDic);
        VIVOAdsMgr.Create(ADTYPE.A_VIVO, ref m_AdDic);
        GDTActionTrackAdapter.Init();
        BDTrackAdapter.Init();

        // Waits until each network above has had its Create call, so no adapter's RegisterInit
        // runs while others are still being created.
        foreach (var adapter in m_AdDic.Values)
            adapter.RegisterInit();
        Log.i("===使用了的广告:" + string.Concat(m_AdDic.Keys.Select(key => $"{key}  ")));
    }

    /// <summary>The first adapter under a key stays.</summary>
    public void RegisterAd(AdBase? ad)
    {
        // Null is ignored without a log line. TryAdd leaves a taken key alone and returns false,
        // where Add would throw.
        if (ad != null && !m_AdDic.TryAdd(ad.adType, ad))
            EngineLog.Warning("==  已经创建过了:" + ad.adType);
    }

    public void Update()
    {
        // Adding to a dictionary while it is enumerated makes the loop throw, so an adapter must
        // not register another one from its Update.
        foreach (var adapter in m_AdDic.Values)
            adapter.Update();
    }

    public bool IsBannerReady(ADTYPE adtype) =>
        ReportIfReady(AdBanner.IsBannerReady(m_AdDic, adtype), "======准备好了的Banner广告======:");

    public void ShowBannerAd(ADTYPE adtype)
    {
        if (IsBannerReady(adtype))
            AdBanner.ShowBannerAd(m_AdDic, adtype);
    }

    public void HideBannerAd() => AdBanner.HideBannerAd(m_AdDic);

    public bool IsCubeReady(ADTYPE adtype) =>
        ReportIfReady(AdBanner.IsCubeBannerReady(m_AdDic, adtype), "======准备好了的 中间方形 Banner广告======:");

    public void ShowClueAd(ADTYPE adtype) => AdBanner.ShowCubeBannerAd(m_AdDic, adtype);

    public void HideClueAd() => AdBanner.HideCubeBannerAd(m_AdDic);

    public bool IsExpressFeedReady(ADTYPE adtype) =>
        ReportIfReady(AdBanner.IsExpressFeedReady(m_AdDic, adtype), "======准备好了的 信息流广告======:");

    public void ShowExpressFeedAd(ADTYPE adtype) => AdBanner.ShowExpressFeedAd(adtype, m_AdDic);

    public void HideExpressFeedAd() => AdBanner.HideExpressFeedAd(m_AdDic);

    public bool IsInterAdReady(ADTYPE adtype) =>
        Report(AdInterstitial.IsInterAdReady(adtype, m_AdDic), "======准备好了的插页广告======:");

    public void ShowInterstitialAd(ADTYPE adtype)
    {
        // Only the configured route takes lookInterstitialCount; a named network or A_Auto leaves
        // that counter untouched.
        if (adtype == ADTYPE.A_Config)
            ShowInterstitialAdConfig();
        else
            AdInterstitial.ShowInterstitialAd(adtype, m_AdDic);
    }

    public void ShowInterstitialAdConfig() => AdInterstitial.ShowInterstitialAdConfig(lookInterstitialCount, m_AdDic);

    public bool IsRewardAdReady(ADTYPE adtype) =>
        Report(AdReward.IsRewardAdReady(adtype, m_AdDic), "======准备好了的激励广告======:");

    /// <summary><see cref="IsRewardAdReady"/> without the log line.</summary>
    public bool IsRewardAdOk2(ADTYPE adtype) => AdReward.IsRewardAdReady(adtype, m_AdDic).IsReady;

    public void ShowRewardAd(ADTYPE adtype)
    {
        // Unlike interstitials, both routes take the same lookCount.
        if (adtype == ADTYPE.A_Config)
            ShowRewardAdConfig();
        else
            AdReward.ShowRewardAd(lookCount, adtype, m_AdDic);
    }

    public void ShowRewardAdConfig() => AdReward.ShowRewardAdConfig(lookCount, m_AdDic);

    public void ShowRewardAd2() => ShowRewardAd(ADTYPE.A_Auto);

    public void OnExitGame()
    {
        foreach (var adapter in m_AdDic.Values)
            adapter.OnExitGame();
    }

    private static bool Report((bool IsReady, string Names) query, string heading)
    {
        // Names can be filled although IsReady is false: (false, "A_TTAd") is logged and gives
        // false, while (true, "") gives true without a line.
        if (query.Names.Length > 0)
            Log.i(heading + query.Names);
        return query.IsReady;
    }

    /// <summary>
    /// The &amp;&amp; stops before Report when nothing is ready, so (false, "A_TTAd") leaves no
    /// line here.
    /// </summary>
    private static bool ReportIfReady((bool IsReady, string Names) query, string heading) =>
        query.IsReady && Report(query, heading);
}
