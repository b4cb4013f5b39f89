/*
 * Holds the ids of the workshop's chats; MissionWorkshop tests for unfinished work in the order
 * sewing, clay, key.
 */
namespace Tarnhold.Game;

public static partial class Chats
{
    public const string FinishTheSewing = "10021";
    public const string FindTheClay = "10072";
    public const string CastTheKey = "10073";
    public const string StoveFirstSeen = "10087";
    public const string LockerLacksButton = "10120";
    public const string WrongStitch = "10184";
}
