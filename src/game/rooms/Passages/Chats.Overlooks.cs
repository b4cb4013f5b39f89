/*
 * Names the chat an overlook requests once all chips are thrown, on opening or shortly after a
 * throw.
 */
namespace Tarnhold.Game;

public static partial class Chats
{
    public const string SignalGiven = "10169";
}
