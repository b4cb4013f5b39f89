/*
 * Chat ids the office starts on opening, the second only once Flags.KeysHandedOver is set.
 */
namespace Tarnhold.Game;

public static partial class Chats
{
    public const string OfficeFirstVisit = "10175";
    public const string OfficeWaitForHarrow = "10196";
}
