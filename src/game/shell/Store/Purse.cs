namespace Tarnhold.Game;

/// <summary>Spending and earning gold.</summary>
public static class Purse
{
    /// <summary>Delivers and then takes the price. With too little gold, it opens the dialog that says so.</summary>
    public static bool Buy(int price, Action deliver)
    {
        if (GameDataManager.Gold < price)
        {
            Window_CW.OpenWindow().ShowGoldNotEnough();
            return false;
        }

        deliver();
        GameDataManager.Gold -= price;
        return true;
    }

    /// <summary>Adds gold, and tells the player.</summary>
    public static void Reward(int gold)
    {
        GameDataManager.Gold += gold;
        Announce(gold);
    }

    /// <summary>Tells the player of gold that has been added.</summary>
    public static void Announce(int gold)
    {
        Window_Store.Existing?.RefreshGold();
        UIRoot.Instance.ShowFloatingText(LanguageManager.Instance.GetText(TextID.RewardGold, gold));
    }
}
