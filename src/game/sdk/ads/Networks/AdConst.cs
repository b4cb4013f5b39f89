/*
 * Serves ids from a single AdConfigData, which every property reads afresh through Data.
 * InitAdConfig fills it and has to run before a caller reads an id and keeps it; until then the
 * answers are the defaults of AdConfigData.
 */
using System.Text.Json;

namespace Tarnhold.Game;

/// <summary>The older holder of network ids, from the resource "AdConfig". It answers with the Android ids.</summary>
public static class AdConst
{
    public const string PlexoRewardPlaceId = "rewardedVideo";

    private static readonly PerRun<AdConfigData> m_AdConfig = new(() => new AdConfigData());

    public static int NormalAdCd => Data.NormalAdCD;
    public static string APP_ID => Data.APP_ID;
    public static string APPV_KEY => Data.APPV_KEY;
    public static string PLATP_KEY => Data.PLATP_KEY;
    public static string PlexoAdId => Data.PlexoAdId_Android;
    public static string AdMobAppId => Data.AdMobAppId_Android;
    public static string MobBannderId => Data.MobBannderId_Android;
    public static string MobRectBannderId => Data.MobRectBannderId_Android;
    public static string MobInterstitialId => Data.MobInterstitialId_Android;
    public static string MobRewardAdId => Data.MobRewardAdId_Android;
    public static string VungleId => Data.VungleId_Android;
    /// <summary>
    /// The slice is a new array, so a caller that writes to it does not alter the configuration. It
    /// needs at least two entries and throws on fewer; extra ones are left out.
    /// </summary>
    public static string[] VungleAdIds => Data.VungleAdIds_Android[..2];
    public static string TT_AdId => Data.TT_AdId_Android;
    public static string TT_AppName => Data.TT_AppName_Android;
    public static string TT_BannerCodeID => Data.TT_BannerCodeID_Android;
    public static string TT_CubeCodeID => Data.TT_CubeCodeID_Android;
    public static string TT_InterteristalCodeID => Data.TT_InterteristalCodeID_Android;
    public static string TT_FullScreenVideoCodeID => Data.TT_FullScreenVideoCodeID_Android;
    public static string TT_RewardVideoCodeID => Data.TT_RewardVideoCodeID_Android;

    private static AdConfigData Data => m_AdConfig.Value;

    public static void InitAdConfig()
    {
        // Resetting first means that a missing, empty or malformed resource leaves the defaults,
        // not ids from an earlier load. The JSON text "null" also ends there, through the fallback
        // to Data.
        m_AdConfig.Value = new AdConfigData();
        try
        {
            if (PackedResources.LoadText("AdConfig") is { Length: > 0 } text)
                m_AdConfig.Value = JsonUtil.Parse<AdConfigData>(text) ?? Data;
        }
        catch (JsonException error)
        {
            EngineLog.Error("没有存档！" + error.Message);
        }
    }
}
