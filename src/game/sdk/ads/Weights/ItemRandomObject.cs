namespace Tarnhold.Game.V_SDK;

/// <summary>A network in a weighted draw.</summary>
public sealed class ItemRandomObject : RandomObject
{
    /// <summary>The entry's position in the list that it came from.</summary>
    public int item;

    public string name;
    public ADTYPE adtype;

    public ItemRandomObject(int position, ADTYPE network, int weight)
    {
        item = position;
        name = network.ToString();
        adtype = network;
        Weight = weight;
    }
}
