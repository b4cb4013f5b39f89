namespace Tarnhold.Game;

/// <summary>One item as the bag holds it.</summary>
public sealed class ItemInfo(string name, Picture? icon, ItemType type, Picture? largePicture)
{
    public ItemInfo(string name, ItemType type)
        : this(name, null, type, null)
    {
    }

    /// <summary>Also the text id of the name that the player reads.</summary>
    public string m_ItemName => name;

    public ItemType m_ItemType => type;

    public Picture? m_Sprite => icon;

    public Picture? m_BigSprite => largePicture;
}
