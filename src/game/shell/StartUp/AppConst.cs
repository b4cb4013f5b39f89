namespace Tarnhold.Game;

/// <summary>The game's fixed values. The addresses come from the resource "Addresses"; any may be empty.</summary>
public static class AppConst
{
    public const int NormalAdCd = 240;
    public const bool AdTestMode = false;
    public const string PlexoRewardPlaceId = "rewardedVideo";
    public const bool isPlayAd = false;

    private static readonly PerRun<Dictionary<string, string>> s_addresses =
        new(() => JsonUtil.FromResource<Dictionary<string, string>>("Addresses") ?? []);

    public static string AdUrlCN => Address(nameof(AdUrlCN));

    public static string AdUrl => Address(nameof(AdUrl));

    public static string UrlPolicy => Address(nameof(UrlPolicy));

    /// <summary>The page on which the game is rated.</summary>
    public static string LikeUrl => Address(nameof(LikeUrl));

    public static string MoreGameUrl => Address(nameof(MoreGameUrl));

    /// <summary>The maker's page on a social network.</summary>
    public static string MakerNewsUrl => Address(nameof(MakerNewsUrl));

    /// <summary>The maker's page in an app store.</summary>
    public static string MakerStoreUrl => Address(nameof(MakerStoreUrl));

    private static string Address(string name) => s_addresses.Value.GetValueOrDefault(name, "");
}
