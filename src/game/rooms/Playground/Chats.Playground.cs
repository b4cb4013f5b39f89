/*
 * Names the chat that the yard requests each time it opens.
 */
namespace Tarnhold.Game;

public static partial class Chats
{
    public const string FirstNightAir = "10171";
}
