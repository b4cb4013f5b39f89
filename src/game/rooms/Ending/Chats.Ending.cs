/*
 * Holds the chat ids of the ending, which MissionSucceed plays in a chain, the end of one leading
 * to the next.
 */
namespace Tarnhold.Game;

public static partial class Chats
{
    public const string HarrowCatchesMara = "10162";
    public const string AtGunpoint = "10197";
    public const string HarrowConfesses = "10198";
    public const string TheYardAnswers = "10199";
    public const string ThePrisonRises = "10164";
    public const string HarrowIsArrested = "10165";
    public const string TheGateAtDawn = "10166";
}
