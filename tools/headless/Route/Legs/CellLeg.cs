/*
 * Plays the cell's share of a walk through the game. Each entry in Steps gives a number, a title,
 * the room, a test that tells whether the step is done, and the method that does it. The methods
 * act through player, tapping named targets and using items on them. Guards on HasDone, Has and
 * the flags let a step that was partly done be taken up where it stands.
 */
namespace Tarnhold.Headless;

/// <summary>Mara's cell: the ladder, Ilya's hiding places and the three nights.</summary>
public sealed class CellLeg(Player player) : RouteLeg
{
    private const MissionName Cell = MissionName.MissionRoom;
    private const string Spindle = "Tarnhold_Prisonroom_Woodstick1";
    private const string Slat = "Tarnhold_Prisonroom_Woodstick2";

    /// <summary>The cells to tap, from the tin's starting arrangement.</summary>
    private static readonly int[] s_tinMoves = [1, 6, 3, 2, 7, 11, 10, 9, 5, 0];

    private static readonly string[] s_chips = ["round-chip", "square-chip", "triangle-chip", "star-chip"];

    public override Doorway[] Doorways => [new(Cell, MissionName.MissionInlet, "cell-door")];

    /// <summary>
    /// The numbers place these steps among those of the other legs: 9 and 10 belong to the clinic,
    /// 14 and 15 to the dining room.
    /// </summary>
    public override RouteStep[] Steps =>
    [
        new(7, "Take the chair apart", Cell, Set("TaRoomGetWoodstick1", "TaRoomGetWoodstick2"), StripChair),
        new(8, "Mend the ladder and sleep", Cell, Set("WatchChat10009"), ClimbLadder),
        new(11, "Slit the mattress", Cell, Set("TaUpperUseBlade"), SlitMattress),
        new(12, "Open the tobacco tin", Cell, Set("TaRoomGetCardPaper"), OpenTin),
        new(13, "Read the notebook and sleep", Cell, Set("WatchChat10018"), ReadNotebook),
        new(21, "Unlock the cell", Cell, Set("TaRoomUseWorkshopKey"), () => player.Use(Items.CastKey, on: "cell-door")),
        new(22, "Find the chips", Cell, () => Flags.AllChipsFound, FindChips),
    ];

    private void StripChair()
    {
        player.Tap("furniture");
        if (!player.HasDone("TaRoomChairTipped"))
            player.Tap("cellChair/chair");
        // The step needs both pieces of wood, so it may run with the spindle already gone and only
        // the slat left to take.
        if (!Flags.SpindleTaken.IsSet)
            player.Tap("cellChair/spindle");
        player.Tap("cellChair/slat");
    }

    private void ClimbLadder()
    {
        player.Tap("out-of-reach/ladder");
        if (!player.HasDone("TaRoomLadderLock"))
        {
            player.Solve(() =>
            {
                // Each piece is used only while the bag holds it, so a ladder with one rung
                // already in gets just the other.
                if (player.Has(Spindle))
                    player.Use(Spindle, on: "round-rung");
                if (player.Has(Slat))
                    player.Use(Slat, on: "flat-rung");
            });
        }

        player.Tap("climb");
    }

    private void SlitMattress()
    {
        player.Tap("upper-bunk");
        player.Use(Items.Blade, on: "mattress");
    }

    private void OpenTin()
    {
        player.Tap("upper-bunk");
        player.Tap("tobacco-tin");
        if (!player.HasDone("TaRoomTobaccoTin"))
        {
            player.Solve(() =>
            {
                // The moves are a fixed list that is right only from the starting arrangement, so
                // earlier taps have to be undone first.
                player.ResetLock();
                foreach (int cell in s_tinMoves)
                    player.Click($"cellTin/cell{cell}");
            });
        }

        player.Tap("cellTin/card");
    }

    private void ReadNotebook()
    {
        player.Select(Items.Notebook);
        player.Settle();
        while (player.Sees("next-page"))
            player.Tap("next-page");
        // If the card has already left the bag, only the drag below may remain.
        if (player.Has(Items.WindowCard))
            player.Use(Items.WindowCard, on: "bare-page");

        TaRoomCardMove card = player.Find<TaRoomCardMove>();
        if (card.isMove)
        {
            // The target point is in the space of the card's parent, while the drag works in world
            // space, hence the conversion.
            player.DragThrough(player.PointOn(card.Node), card.Node.Parent!.ToWorld(card.m_targetPoint));
            player.Settle();
        }

        player.Tap("card/star");
    }

    private void FindChips()
    {
        player.Tap("wall-poster");
        if (!Flags.PosterCut.IsSet)
            player.Use(Items.Blade, on: "cellPoster/paper");
        // The filter is lazy: each chip is tested just before its own tap, and one that cannot be
        // clicked is passed over.
        foreach (string chip in s_chips.Where(player.CanClick))
            player.Tap(chip);
    }
}
