/*
 * Gives the network adapters a common shell around the object that does the work. The registering
 * CreateObj sets the key, runs Init and only then adds the adapter; AdCtr.Init calls RegisterInit
 * afterwards. Once a derived adapter has set m_IAd, requests go to it through IAdInterface, whose
 * default bodies answer for the ad kinds it lacks. GetConfig and CheckID report set-up mistakes as
 * alerts and leave it to the caller to stop or go on.
 */
using Tarnhold.Game.V_SDK;

namespace Tarnhold.Game;

/// <summary>A registered network: forwards to its implementation, and announces every play on the event bus.</summary>
public class AdBase : IAdInterface
{
    /// <summary>The network has reported that it started.</summary>
    public bool IsInitOk;

    public string AppID = "";

    /// <summary>The adapter's key in the registry, and the name it announces.</summary>
    public ADTYPE adType;

    /// <summary>Set by <see cref="Init"/>. Without it nothing is ever ready.</summary>
    protected IAdInterface? m_IAd;

    public static T CreateObj<T>(ADTYPE adType) where T : AdBase, new()
    {
        // The key is set before Init, so an override of Init can already use adType. This overload
        // leaves registering to the caller.
        var adapter = new T { adType = adType };
        adapter.Init();
        return adapter;
    }

    /// <summary>Makes an adapter and registers it; null if the key is taken.</summary>
    public static T? CreateObj<T>(ADTYPE adType, AdRegistry registry) where T : AdBase, new()
    {
        // Tested before anything is built, so a taken key does not cause a second Init for that
        // network.
        if (registry.ContainsKey(adType))
        {
            EngineLog.Warning("== 已经创建过了:" + adType);
            return null;
        }

        var adapter = CreateObj<T>(adType);
        // Add throws on a taken key, so an Init override must not register the same key itself.
        registry.Add(adType, adapter);
        return adapter;
    }

    /// <summary>A network's configuration for this platform and channel. Alerts and gives null without one.</summary>
    public static T? GetConfig<T>(string assetName, out string jsonStr) where T : class
    {
        // Set first because the failing branches return null with this value, so the out text is
        // still a valid, empty JSON object.
        jsonStr = "{}";
        if (VSDK.ChannelName.Length == 0)
            ConfigAlert.Show($"未发现{typeof(T).FullName}配置 对应的渠道名称");
        else if (VSDK.ChannelName == "IOS")
            ConfigAlert.Show("渠道选择错误,当前为安卓渠道,但是你选择的是IOS渠道配置");
        else if (ChannelAssets.Load<T>(assetName) is not { } asset)
            ConfigAlert.Show("没找到广告配置文件: Resources/" + ChannelAssets.PathOf(assetName));
        else
        {
            jsonStr = JsonUtil.ToJson(asset);
            return asset;
        }

        return null;
    }

    public static void CheckID(ADTYPE adType, string?[]? appID)
    {
        // A null or empty array passes silently. ["a", ""] and ["", null] each raise a single
        // alert, however many entries are blank.
        if (appID != null && appID.Any(string.IsNullOrEmpty))
            ConfigAlert.Show($"未配置 {adType} 相关ID");
    }

    public virtual void Init() { }

    public virtual void RegisterInit() { }

    public virtual void RetryInitSdk() { }

    public virtual void Update() { }

    /// <summary>
    /// With m_IAd null the call yields null, which ?? turns into false; the other readiness methods
    /// work the same way.
    /// </summary>
    public virtual bool IsBannerReady(ADTYPE adtype) => m_IAd?.IsBannerReady(adtype) ?? false;

    public virtual void ShowBannerAd(ADTYPE adtype) => m_IAd?.ShowBannerAd(adtype);

    public virtual void HideBannerAd() => m_IAd?.HideBannerAd();

    public virtual bool IsCubeReady(ADTYPE adtype) => m_IAd?.IsCubeReady(adtype) ?? false;

    public virtual void ShowClueAd(ADTYPE adtype) => m_IAd?.ShowClueAd(adtype);

    public virtual void HideClueAd() => m_IAd?.HideClueAd();

    public virtual bool IsInterAdReady(ADTYPE adtype) => m_IAd?.IsInterAdReady(adtype) ?? false;

    public virtual bool IsInterAd_WaitTimeReady(ADTYPE adtype) => m_IAd?.IsInterAd_WaitTimeReady(adtype) ?? false;

    public virtual void ShowInterstitialAd_WaitTime(ADTYPE adtype) => m_IAd?.ShowInterstitialAd_WaitTime(adtype);

    public virtual void ShowInterstitialAd(ADTYPE adtype)
    {
        // Sent before the forward and even when m_IAd is null, so the event says that a play was
        // requested, not that an ad appeared.
        Announce(EventCenterName.PlayInterstitialName);
        m_IAd?.ShowInterstitialAd(adtype);
    }

    public virtual bool IsRewardAdReady(ADTYPE adtype) => m_IAd?.IsRewardAdReady(adtype) ?? false;

    public virtual void ShowRewardAd(ADTYPE adtype)
    {
        Announce(EventCenterName.PlayVideoName);
        m_IAd?.ShowRewardAd(adtype);
    }

    /// <summary>
    /// Forwards without an announcement, as ShowRewardAd2 does.
    /// </summary>
    public virtual void ShowRewardAdConfig() => m_IAd?.ShowRewardAdConfig();

    public virtual void ShowRewardAd2() => m_IAd?.ShowRewardAd2();

    public virtual bool IsFullScreenVideoAdReady() => m_IAd?.IsFullScreenVideoAdReady() ?? false;

    public virtual void ShowFullScreenVideoAd()
    {
        // Uses the interstitial's event, so a listener cannot tell the two kinds apart by the
        // event alone.
        Announce(EventCenterName.PlayInterstitialName);
        m_IAd?.ShowFullScreenVideoAd();
    }

    public virtual bool IsExpressFeedReady(ADTYPE adtype) => m_IAd?.IsExpressFeedReady(adtype) ?? false;

    public virtual void ShowExpressFeedAd(ADTYPE adtype) => m_IAd?.ShowExpressFeedAd(adtype);

    public virtual void HideExpressFeedAd() => m_IAd?.HideExpressFeedAd();

    public virtual void OnExitGame() => m_IAd?.OnExitGame();

    /// <summary>
    /// Sends the adapter's own key, not the requested type: the A_Admob adapter asked with A_Auto
    /// announces "A_Admob".
    /// </summary>
    private void Announce(EventCenterName play) => EventCenter.SendEvent(play, adType.ToString());
}
