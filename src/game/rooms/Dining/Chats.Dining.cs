/*
 * Ids of the dining room's conversations, which MissionDiningRoom picks by flag and passes to
 * Window_Chat.
 */
namespace Tarnhold.Game;

public static partial class Chats
{
    public const string PimAsksAFavour = "10085";
    public const string MendTheTicket = "10099";
    public const string NoTicketNoService = "10047";
    public const string ServeTheOrders = "10071";
    public const string ReportToTheWorkshop = "10039";
}
