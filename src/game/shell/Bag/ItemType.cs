namespace Tarnhold.Game;

/// <summary>What selecting an item does.</summary>
public enum ItemType
{
    Normal,

    /// <summary>Opens the pop-up of its name.</summary>
    BagPop,

    /// <summary>Shows its large picture.</summary>
    Tip,

    /// <summary>Can be combined with another item.</summary>
    Combi,

    /// <summary>Comes apart when its large picture is tapped.</summary>
    Split,
}
