namespace Tarnhold.Game;

/// <summary>The mediation account, from the resource "Mediation". A blank ad unit switches its kind off.</summary>
public static class ThirdSDK_ID
{
    private static readonly PerRun<Account> s_setting =
        new(() => JsonUtil.FromResource<Account>("Mediation") ?? new Account());

    public static string MaxSdkKey => s_setting.Value.SdkKey;

    public static string AppLovinSDKInterstitialAd => OnAndroid(s_setting.Value.InterstitialAdUnit);

    public static string AppLovinSDKrewardedAd => OnAndroid(s_setting.Value.RewardedAdUnit);

    private static string OnAndroid(string adUnitId) => V_SDK.Platform.IsRuntimeAndroid ? adUnitId : "";

    private sealed record Account(string SdkKey = "", string InterstitialAdUnit = "", string RewardedAdUnit = "");
}
