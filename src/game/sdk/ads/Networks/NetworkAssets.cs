/*
 * Plain data holders, one class for each network, filled from JSON by field name and without logic
 * of their own. The names must therefore stay in step with the configurations, odd spellings such
 * as InterteristalCodeID included. A key that is absent keeps the initial value, which is blank
 * for most ids, so a reader should treat blank as "not configured".
 */
namespace Tarnhold.Game;

// The formats of the networks' per-channel configurations, which AdBase.GetConfig loads.

public sealed class AdmobAsset
{
    public string AdMobAppId = "";
    public string BannerCodeID = "";
    public string CubeCodeID = "";
    public string InterteristalCodeID = "";
    public string RewardVideoCodeID = "";
}

public sealed class FBAdAsset
{
    public string BannerCodeID = "";
    public string CubeCodeID = "";
    public string InterteristalCodeID = "";
    public string RewardVideoCodeID = "";
    /// <summary>
    /// Stays null when the configuration has no such key, unlike the strings around it, so check it
    /// before looping.
    /// </summary>
    public string[]? TestDeviceID;
    public string GameName = "";
    public string PackageName = "";
}

public sealed class GDTAdAsset
{
    public string AdAppId = "";
    public string SplashCodeID = "";
    public string BannerCodeID = "";
    public string CubeCodeID = "";
    public string NativeExpressID = "";
    public string InterteristalCodeID = "";
    public string RewardVideoCodeID = "";
    public string GameName = "";
    public string PackageName = "";
}

public sealed class M233Asset
{
    public string AdAppId = "";
    /// <summary>
    /// These three ids are not blank by default. A configuration that sets only AdAppId still
    /// yields "999000003" here, so a test for blank does not reveal that the id was left out.
    /// </summary>
    public string InterteristalCodeID = "999000003";
    public string RewardVideoCodeID = "999000000";
    public string FullScreenVideoCodeID = "999000001";
}

public sealed class M4399Asset
{
    public string AdAppId = "";
    public string BannerCodeID = "";
    public string CubeCodeID = "";
    public string InterteristalCodeID = "";
    /// <summary>
    /// Separate from InterteristalCodeID: if it is absent it stays blank and does not take over the
    /// first id.
    /// </summary>
    public string InterteristalCodeID2 = "";
    public string RewardVideoCodeID = "";
    public string SplashCodeID = "";
    public string FullScreenVideoCodeID = "";
}

public sealed class MTGAdAsset
{
    public string AdAppId = "";
    public string AppKey = "";
    public string BannerCodeID = "";
    public string CubeCodeID = "";
    public string InterteristalCodeID = "";
    public string RewardVideoCodeID = "";
    public string FullScreenVideoCodeID = "";
    public string SplashCodeID = "";
    public string GameName = "";
    public string PackageName = "";
}

public sealed class OppoAsset
{
    public string AppKey = "";
    public string AppSecret = "";
    public string AdAppId = "";
    public string BannerCodeID = "";
    public string InterteristalCodeID = "";
    public string RewardVideoCodeID = "";
    public string SplashCodeID = "";
}

public sealed class TTAdAsset
{
    public string AdAppId = "";
    public string AppName = "";
    public string BannerCodeID = "";
    public string CubeCodeID = "";
    public string InterteristalCodeID = "";
    public string RewardVideoCodeID = "";
    public string FullScreenVideoCodeID = "";
    public string SplashCodeID = "";
    public string FeedCodeID = "";
    public string GameName = "";
    public string PackageName = "";
}

/// <summary>
/// MurnADManager.GetMurnADConfig asks for this format under the literal name "MurnADAsset".
/// Renaming the class does not change that string.
/// </summary>
public sealed class MurnADAsset
{
    public string UserId = "";
    public string AdAppId = "";
    public string AppKey = "";
    /// <summary>
    /// Both flags are false unless the configuration turns them on.
    /// </summary>
    public bool HaveInterteristalAd;
    public bool HaveRecommendAd;
    public string AdmobID = "";
    /// <summary>
    /// Works the other way round from the two flags above: leaving the key out means true, and only
    /// an explicit false turns it off.
    /// </summary>
    public bool isCheckUmeng = true;
    public string payTitle = "";
    public string GameName = "";
    public string PackageName = "";
}

public sealed class PlexoAdAsset
{
    public string AdId = "";
}

public sealed class VivoAsset
{
    public string UnionAppId = "";
    public string AdAppId = "";
    public string BannerCodeID = "";
    public string InterteristalCodeID = "";
    public string InterteristalCodeID2 = "";
    public string RewardVideoCodeID = "";
    public string SplashCodeID = "";
}

/// <summary>
/// Has a named field for each id, whereas AdConfigData keeps this network's ad ids in an array,
/// where position tells them apart.
/// </summary>
public sealed class VungleAdAsset
{
    public string AdId = "";
    public string DefaultID = "";
    public string RewardedID = "";
}
