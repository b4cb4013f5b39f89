namespace Tarnhold.Game;

/// <summary>
/// What an ad network offers. A network implements the kinds it has; the others are never ready and do nothing.
/// "Cube" and "Clue" both mean the square ad in the centre of the screen.
/// </summary>
public interface IAdInterface
{
    void Init() { }

    void RetryInitSdk() { }

    bool IsBannerReady(ADTYPE adtype) => false;

    void ShowBannerAd(ADTYPE adtype) { }

    void HideBannerAd() { }

    bool IsCubeReady(ADTYPE adtype) => false;

    void ShowClueAd(ADTYPE adtype) { }

    void HideClueAd() { }

    bool IsInterAdReady(ADTYPE adtype) => false;

    bool IsInterAd_WaitTimeReady(ADTYPE adtype) => false;

    void ShowInterstitialAd_WaitTime(ADTYPE adtype) { }

    void ShowInterstitialAd(ADTYPE adtype) { }

    bool IsRewardAdReady(ADTYPE adtype) => false;

    void ShowRewardAd(ADTYPE adtype) { }

    void ShowRewardAdConfig() { }

    void ShowRewardAd2() { }

    bool IsFullScreenVideoAdReady() => false;

    void ShowFullScreenVideoAd() { }

    void ShowExpressFeedAd(ADTYPE adtype) { }

    void HideExpressFeedAd() { }

    bool IsExpressFeedReady(ADTYPE adtype) => false;

    void OnExitGame() { }
}
