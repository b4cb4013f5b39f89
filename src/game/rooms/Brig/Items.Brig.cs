/*
 * Names the item whose selection makes the operating table's hotspot work the crank.
 */
namespace Tarnhold.Game;

public static partial class Items
{
    public const string CrankWheel = "Tarnhold_Workshop_Turntable";
}
