/*
 * Names two of the papers that TaWorkshopScrapsOfPaper gives, for its first and second patterns.
 */
namespace Tarnhold.Game;

public static partial class Items
{
    public const string GreenPaper = "Tarnhold_Workshop_FingerprintPaperGreen";
    public const string YellowPaper = "Tarnhold_Workshop_FingerprintPaperYellow";
}
