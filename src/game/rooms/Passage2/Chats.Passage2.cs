/*
 * Names the chat that bars the clinic once the blade is taken, until the workshop is unlocked or
 * the key cast.
 */
namespace Tarnhold.Game;

public static partial class Chats
{
    public const string StayOutOfTheClinic = "10067";
}
