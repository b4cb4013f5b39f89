namespace Tarnhold.Headless;

/// <summary>The brig: the chair and its switch, the operating table, and the fridge.</summary>
public sealed class BrigLeg(Player player) : RouteLeg
{
    private const MissionName Brig = MissionName.MissionBrigRoom;

    private static readonly string[] s_plainParts = [Items.UndyedHead, Items.UndyedLeftHand, Items.UndyedRightHand];
    private static readonly string[] s_dyedParts = [Items.DyedHead, Items.DyedLeftHand, Items.DyedRightHand];

    public override Doorway[] Doorways => [new(Brig, MissionName.SecondFloorPassage2, "brig/to-passage")];

    public override RouteStep[] Steps =>
    [
        new(34, "Fool the chair and throw its switch", Brig, Set("TaBrigRoomSwitch"), ThrowSwitch),
        new(35, "Crank up the table", Brig, Set("TaBrigGetBar"), GetBar),
        new(36, "Open the fridge", Brig, Set("TaBrigGetBone"), GetBone),
    ];

    /// <summary>Drags over the fridge's lights, which are numbered 1 to 9 from the top left.</summary>
    public void Draw(string cells) =>
        player.DragThrough([.. cells.Select(cell => player.Find($"brigFridge/light{cell - '1'}").WorldRect.Center)]);

    private void ThrowSwitch()
    {
        // A plain part that was fastened earlier comes back only when the chair is full, hence the second round.
        for (int round = 0; round < 2 && !Flags.ChainsBroken.IsSet; round++)
        {
            new ClinicLeg(player).TakeModelParts();
            if (s_plainParts.Any(player.Has))
                new HallLeg(player).DyeModelParts();
            OpenChair();
            foreach ((int socket, string part) in s_dyedParts.Index().Where(each => player.Has(each.Item)))
                player.Use(part, on: $"brigChair/socket{socket}");
        }

        OpenChair();
        player.Tap("brigChair/throw");
    }

    private void OpenChair()
    {
        player.GoTo(Brig);
        player.PutAllAway();
        player.Tap("to-chair");
    }

    private void GetBar()
    {
        player.Tap("to-table");
        if (player.Has(Items.CrankWheel))
            player.Use(Items.CrankWheel, on: "brigTable/works");
        player.Tap("brigTable/works");
    }

    private void GetBone()
    {
        player.Tap("to-fridge");
        if (!player.HasDone("BrigRoomRefrigeratorLock"))
            player.Solve(() => Draw("147458"));
        player.Tap("brigFridge/jar");
    }
}
