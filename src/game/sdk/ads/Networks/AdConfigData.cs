/*
 * Carries the network ids and keys that AdConst parses from JSON, with one set of fields for iOS
 * and one for Android. The field names are the JSON keys, so renaming one cuts it off from
 * existing configurations. A key that is absent leaves the initial value standing, for example 240
 * for NormalAdCD.
 */
namespace Tarnhold.Game;

/// <summary>The format of the resource "AdConfig".</summary>
public sealed class AdConfigData
{
    public int NormalAdCD = 240;
    public string APP_ID = "";
    public string APPV_KEY = "";
    public string PLATP_KEY = "";

    public string PlexoAdId_Ios = "";
    public string AdMobAppId_Ios = "";
    public string MobBannderId_Ios = "";
    public string MobRectBannderId_Ios = "";
    public string MobInterstitialId_Ios = "";
    public string MobRewardAdId_Ios = "";
    public string VungleId_Ios = "";
    public string[] VungleAdIds_Ios = ["", ""];
    public string TT_AdId_Ios = "";
    public string TT_AppName_Ios = "";
    public string TT_BannerCodeID_Ios = "";
    public string TT_CubeCodeID_Ios = "";
    public string TT_InterteristalCodeID_Ios = "";
    public string TT_FullScreenVideoCodeID_Ios = "";
    public string TT_RewardVideoCodeID_Ios = "";

    /// <summary>
    /// AdConst reads this set and not the iOS one, so an id changed only above does not show in its
    /// answers.
    /// </summary>
    public string PlexoAdId_Android = "";
    public string AdMobAppId_Android = "";
    public string MobBannderId_Android = "";
    public string MobRectBannderId_Android = "";
    public string MobInterstitialId_Android = "";
    public string MobRewardAdId_Android = "";
    public string VungleId_Android = "";
    /// <summary>
    /// Two entries by default, because AdConst.VungleAdIds slices off the first two.
    /// </summary>
    public string[] VungleAdIds_Android = ["", ""];
    public string TT_AdId_Android = "";
    public string TT_AppName_Android = "";
    public string TT_BannerCodeID_Android = "";
    public string TT_CubeCodeID_Android = "";
    public string TT_InterteristalCodeID_Android = "";
    public string TT_FullScreenVideoCodeID_Android = "";
    public string TT_RewardVideoCodeID_Android = "";
}
