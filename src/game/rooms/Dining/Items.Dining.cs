/*
 * Id of the ticket that MissionDiningRoom gives after Pim's chat.
 */
namespace Tarnhold.Game;

public static partial class Items
{
    public const string TornTicket = "Tarnhold_Canteen_MealcodeBad";
}
