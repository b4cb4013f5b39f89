namespace Tarnhold.Game;

internal static class NewView
{
    /// <summary>A room or a pop-up has opened: a break for an ad, and a sign that the player is not stuck.</summary>
    public static void Announce()
    {
        if (GameDataManager.IsTutorialOver)
            AdManager.Instance.ShowInterstitialAd_WaitTime(null);
        Window_Common.Existing?.PlayTipsAnimation();
    }
}
