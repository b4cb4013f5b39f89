namespace Tarnhold.Game;

/// <summary>The game's bundles. A member's name is the name of its file.</summary>
public enum AssetBundleNames
{
    tarnholdgamedata,
    tarnholdtextures,
    tarnholdprefabs,
    tarnholdsounds,
}
