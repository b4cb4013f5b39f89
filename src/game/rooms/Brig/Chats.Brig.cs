/*
 * Names the Brig's chats by the ids that Window_Chat is given.
 */
namespace Tarnhold.Game;

public static partial class Chats
{
    public const string FirstSightOfTheBrig = "10029";
    /// <summary>
    /// Told when the chair is full with no dyed part; one or two dyed parts give the next one.
    /// </summary>
    public const string NoPartIsDyed = "10117";
    public const string NotAllPartsAreDyed = "10118";
    public const string ChairWantsAPart = "10119";
    public const string WrongHand = "10174";
    public const string ChainsBreak = "brig.chains-break";
    public const string FridgeOpens = "10200";
    public const string FridgeHoldsTheTrials = "10201";
    public const string FridgeHoldsTheBone = "10202";
}
