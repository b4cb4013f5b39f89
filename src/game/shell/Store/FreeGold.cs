namespace Tarnhold.Game;

/// <summary>The rules of gold for ads: a pause after every fifth ad, and an end after the fifteenth.</summary>
public static class FreeGold
{
    public const int GoldPerAd = 1;

    private const int AdsBetweenPauses = 5;
    private const int AdLimit = 15;

    public static bool IsUsedUp => GameDataManager.AdCount >= AdLimit;

    /// <summary>By the device clock. Negative once the pause has run out; null if none is stored.</summary>
    public static long? PauseSecondsLeft =>
        GameDataManager.GetSetttingData(SettingKeys.FreeGoldPauseEnd, "") is { Length: > 0 } end
            ? Extension.ToLong(end) - App.UtcNow.ToUnixTimeSeconds()
            : null;

    public static void EndPause() => GameDataManager.SaveSetting(SettingKeys.FreeGoldPauseEnd, "");

    /// <summary>Pays for an ad that was watched to its end.</summary>
    public static void PayOut(int gold)
    {
        Purse.Reward(gold);
        GameDataManager.AdCount++;
        EngineLog.Info("=========admob gg2================");
        EngineLog.Info("=========admob gg3================");
        EngineLog.Info("=========admob gg4================");

        if (IsUsedUp)
        {
            Window_Store.Existing?.HideFreeGold();
            Window_Common.Existing?.HideFreeGold();
        }
        else if (GameDataManager.AdCount % AdsBetweenPauses == 0)
        {
            GameDataManager.SaveGiftBagTime();
        }
    }
}
