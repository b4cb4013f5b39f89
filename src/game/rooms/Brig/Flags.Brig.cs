/*
 * Holds the Brig flags that decide whether the chair's switch is clickable.
 */
namespace Tarnhold.Game;

public static partial class Flags
{
    public static readonly Flag ChainsBroken = new("BrigRoomChainPanel", SetByScript: true);
    public static readonly Flag BrigSwitchThrown = new("TaBrigRoomSwitch");
}
