namespace Tarnhold.Game;

/// <summary>The mediation account, from the resource "Mediation". A blank ad unit switches its kind of ad off.</summary>
public static class ThirdSDK_ID
{
    private static readonly PerRun<Account> Setting =
        new(() => JsonUtil.FromResource<Account>("Mediation") ?? new Account());

    public static string MaxSdkKey => Setting.Value.SdkKey;

    public static string AppLovinSDKInterstitialAd => OnAndroid(Setting.Value.InterstitialAdUnit);

    public static string AppLovinSDKrewardedAd => OnAndroid(Setting.Value.RewardedAdUnit);

    private static string OnAndroid(string adUnitId) => V_SDK.Platform.IsRuntimeAndroid ? adUnitId : "";

    private sealed record Account(string SdkKey = "", string InterstitialAdUnit = "", string RewardedAdUnit = "");
}
