namespace Tarnhold.Game;

/// <summary>The bag items that scripts name. These are shared; a room's own are in that room's file.</summary>
public static partial class Items
{
    public const string RedPaper = "Tarnhold_Workshop_FingerprintPaperRed";
    public const string CellKeys = "Tarnhold_Warden_Keystrings";
}
