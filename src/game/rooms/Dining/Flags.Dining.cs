/*
 * Progress flags by which MissionDiningRoom picks the guard's orders and reminders.
 */
namespace Tarnhold.Game;

public static partial class Flags
{
    public static readonly Flag TicketGlued = new("TaUseClinicGlue");
    public static readonly Flag WorkSlipTaken = new("TarnholdCanteenGetPaperstrip");
}
