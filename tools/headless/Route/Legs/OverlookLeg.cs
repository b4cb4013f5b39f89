namespace Tarnhold.Headless;

/// <summary>The first upstairs passage: the way through it, and the signal for Ilya.</summary>
public sealed class OverlookLeg(Player player) : RouteLeg
{
    private const MissionName Passage = MissionName.SecondFloorPassage1;

    /// <summary>In the order of the overlooks, from the left.</summary>
    private static readonly string[] s_shapes = ["Triangle", "Round", "Stars", "Square"];

    public override Doorway[] Doorways =>
    [
        new(Passage, MissionName.MissionInlet, "stairs-down"),
        new(Passage, MissionName.SecondFloorPassage2, "onwards"),
    ];

    public override RouteStep[] Steps => [new(23, "Throw the chips", Passage, () => Flags.AllChipsThrown, ThrowChips)];

    private void ThrowChips()
    {
        foreach ((int overlook, string shape) in s_shapes.Index())
        {
            string chip = $"Tarnhold_Prisonroom_Woodchip{shape}";
            if (!player.Has(chip))
                continue;

            player.Tap($"overlook{overlook}");
            player.Use(chip, on: "drop");
            player.PutAllAway();
        }
    }
}
