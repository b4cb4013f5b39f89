/*
 * Plays the two dining room steps: piecing together and gluing the ticket, then filling the trays
 * to get the work slip. The jigsaw is solved from the target positions that the scraps carry, the
 * orders from a table here. Both puzzles are skipped when HasDone reports them solved, and the tap
 * or item that follows is still carried out.
 */
namespace Tarnhold.Headless;

/// <summary>The dining room: the torn meal ticket, and the five orders that earn the work slip.</summary>
public sealed class DiningLeg(Player player) : RouteLeg
{
    private const MissionName DiningRoom = MissionName.MissionDiningRoom;
    private const string Glue = "Tarnhold_Clinic_Glue";
    private const string Ticket = "Tarnhold_Canteen_Mealcode";

    /// <summary>For each tub (apple, cheese, fish, peas, bread), the trays that get a portion.</summary>
    private static readonly int[][] s_traysOfTub = [[1, 2], [2, 3, 4], [0, 2], [1, 2, 3, 4], [0, 2, 3]];

    public override Doorway[] Doorways =>
    [
        new(DiningRoom, MissionName.MissionInlet, "canteen/hall-door"),
        new(DiningRoom, MissionName.MissionWorkshop, "canteen/workshop-door"),
        new(DiningRoom, MissionName.MissionPlayground, "canteen/yard-door"),
    ];

    public override RouteStep[] Steps =>
    [
        new(14, "Mend the meal ticket", DiningRoom, Set("TaUseClinicGlue"), MendTicket),
        new(15, "Serve the five orders", DiningRoom, Set("TarnholdCanteenGetPaperstrip"), EarnWorkSlip),
    ];

    private void MendTicket()
    {
        player.Select(Items.TornTicket);
        player.Settle();
        if (!player.HasDone("TaDiningTicketJigsaw"))
            player.Solve(FitScraps);
        player.Use(Glue, on: "seams");
    }

    /// <summary>From the top of the pile down, since a scrap may lie under others.</summary>
    private void FitScraps()
    {
        Node pile = player.Find("scraps");
        // The list is fixed before the first drag, so moving scraps cannot disturb the loop.
        foreach (JigsawPart scrap in pile.SceneObject.FindAll<JigsawPart>().Reverse().ToArray())
        {
            if (scrap.m_Complete)
                continue;

            Vector2 grip = player.PointOn(scrap.Node);
            // Moving the grip by the same vector as the scrap keeps the hold's offset. With the
            // scrap at (100, 50), its target at (300, 200) and the grip at (110, 50), the drag
            // ends at (310, 200).
            Vector2 way = pile.ToWorld(scrap.m_RegionPos) - scrap.Node.WorldPosition;
            player.DragThrough(grip, pile.WorldPosition, grip + way);
        }
    }

    private void EarnWorkSlip()
    {
        // The clues are only looked at; the answer itself comes from s_traysOfTub.
        ReadTheClues();
        player.Tap("canteen/order-window");
        if (!player.HasDone("TaDiningOrderLock"))
            player.Solve(FillTrays);
        player.Tap("diningOrders/work-slip");
    }

    private void ReadTheClues()
    {
        player.Tap("canteen/left-overs");
        player.PutAllAway();
        player.Tap("canteen/cook");
        player.PutAllAway();
        if (!player.Has(Ticket))
            return;

        player.Select(Ticket);
        player.Settle();
        player.PutAllAway();
    }

    private void FillTrays()
    {
        player.ResetLock();
        foreach ((int tub, int[] trays) in s_traysOfTub.Index())
        {
            // One click on a tub serves all its trays: tub 0, then orders 1 and 2. The bell comes
            // last, once every portion is out.
            player.Click($"tub{tub}");
            foreach (int tray in trays)
                player.Click($"order{tray}");
        }

        player.Click("diningOrders/bell");
    }
}
