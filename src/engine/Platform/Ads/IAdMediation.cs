namespace Tarnhold.Engine;

/// <summary>The ad mediation service. Nothing is answered during a call: results come as events, later.</summary>
public interface IAdMediation
{
    IAdMediationEvents Events { get; }

    void SetSdkKey(string key);

    void InitializeSdk();

    void SetMuted(bool muted);

    void SetHasUserConsent(bool hasConsent);

    void SetIsAgeRestrictedUser(bool isRestricted);

    void SetDoNotSell(bool doNotSell);

    void SetVerboseLogging(bool verbose);

    void ShowMediationDebugger();

    void LoadInterstitial(string adUnitId);

    bool IsInterstitialReady(string adUnitId);

    void ShowInterstitial(string adUnitId);

    void LoadRewardedAd(string adUnitId);

    bool IsRewardedAdReady(string adUnitId);

    void ShowRewardedAd(string adUnitId);
}
