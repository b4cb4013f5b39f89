/*
 * Names the chats of the cell, its poster and its notebook. Some double as progress: a night stays
 * due until its own chat counts as watched, so these ids also decide what plays again.
 */
namespace Tarnhold.Game;

public static partial class Chats
{
    public const string MendTheLadder = "10062";
    public const string FirstMorning = "10009";
    public const string LockedInWithTheBlade = "10091";
    public const string SecondMorning = "10018";
    public const string LastNight = "10074";
    public const string TheKeyTurns = "10088";

    public const string PocketIsEmpty = "10078";
    public const string PageNeedsACard = "10079";
    public const string CardIsInTheTin = "10080";
    public const string IlyasPlan = "10017";

    public const string ChipsUnexplained = "10082";
    public const string ChipsAsPromised = "10083";
}
