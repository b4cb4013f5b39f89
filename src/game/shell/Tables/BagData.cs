namespace Tarnhold.Game;

/// <summary>The table "BagItem".</summary>
public sealed class BagData
{
    public BagInfo[] bagItem = [];
}

public sealed class BagInfo
{
    public string ID = "";

    /// <summary>Also the text id of the name that the player reads.</summary>
    public string Name = "";

    /// <summary>The number of an <see cref="ItemType"/>.</summary>
    public string Type = "0";

    public string PicName = "";
    public string BigPicName = "";
}
