namespace Tarnhold.Game;

public sealed class TipsInfo
{
    public int ID;

    /// <summary>The picture, and also the text id of its caption.</summary>
    public string picName = "";

    public int useGold;
    public bool unlock;

    /// <summary>The progress flags, separated by commas, that make the hint needless.</summary>
    public string condition = "";

    public bool IsCompleted() => condition.Length > 0 && condition.Split(',').All(GameDataManager.GetOpreationData);

    /// <summary>Whether the player may still want it. A hint with an id below 1 is never offered.</summary>
    public bool IsOfUse() => ID > 0 && !IsCompleted();
}
