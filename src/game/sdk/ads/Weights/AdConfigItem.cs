namespace Tarnhold.Game.V_SDK;

/// <summary>Names of <see cref="ADTYPE"/> members and their weights, position by position.</summary>
public sealed class AdConfigItem
{
    public string[] key = [];
    public int[] value = [];
}
