namespace Tarnhold.Game;

/// <summary>The keys of the event bus. A key is the member's name.</summary>
public enum EventCenterName
{
    PlayVideoName = 0,
    PlayInterstitialName = 1,
    RewardComplete = 2,
    RewardClose = 3,
    RewardFail = 4,
    InterstitialClose = 5,
    AdClose = 6,
    PlayAd = 7,
    TopOnEcpm = 8,
    UserInfo = 9,
    LoginOut = 10,
    SwitchAccount = 11,
    IDFA = 12,
    LanguageChanged = 13,
    OnUserDataSignError = 14,
    Ecpm = 15,
    ADSourceName = 16,
}
