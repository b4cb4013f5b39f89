namespace Tarnhold.Game.V_SDK;

/// <summary>An entry of a weighted draw.</summary>
public class RandomObject
{
    public int Weight;
}
