namespace Tarnhold.Game.V_SDK;

/// <summary>Which network the weights configuration drew last, and how many times in a row.</summary>
public sealed class LookCount
{
    public ADTYPE type = ADTYPE.A_Auto;
    public int count;
}
