namespace Tarnhold.Game;

/// <summary>Items that are of no more use once a flag is set.</summary>
public sealed class SpentItemRule
{
    [ReadsFlag]
    public string When = "";

    [ItemName]
    public string[] Items = [];

    public void ApplyTo(Window_Bag bag)
    {
        if (!GameDataManager.GetOpreationData(When))
            return;

        foreach (string item in Items)
        {
            while (bag.HasItem(item))
                bag.DeleteItem(item);
        }
    }
}
