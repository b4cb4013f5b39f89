/*
 * Names the texts of the cell: two tips for its locked door, three night captions.
 */
namespace Tarnhold.Game;

public static partial class Texts
{
    public const string CellNeedsTheKey = "533";
    public const string LockedUntilMorning = "534";
    public const string DayOne = "536";
    public const string DayTwo = "537";
    public const string LastNight = "538";
}
