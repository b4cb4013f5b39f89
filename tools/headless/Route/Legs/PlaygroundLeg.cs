/*
 * Gets the player into the yard, opens the speaker box with its stick and tunes the radio for the
 * gear. EnterYard is the shared way in, for the first step and for ClimbFence, which RouteVariants
 * calls on a leg of its own to set off a failure scene. Progress flags guard what can be done only
 * once, so a step can be entered again partway.
 */
namespace Tarnhold.Headless;

/// <summary>The yard: its boarded door, the speaker box and the radio inside.</summary>
public sealed class PlaygroundLeg(Player player) : RouteLeg
{
    private const MissionName Yard = MissionName.MissionPlayground;
    private const string Bar = "Tarnhold_Guardhouse_Bar";

    private static readonly Vector2 s_up = Vector2.UnitY;
    private static readonly Vector2 s_right = Vector2.UnitX;
    /// <summary>
    /// Static fields are set in the order they are written, so the two directions have to stay
    /// above this path. It reads up, right, down, down, left, left.
    /// </summary>
    private static readonly Vector2[] s_courtPath = [s_up, s_right, -s_up, -s_up, -s_right, -s_right];
    private static readonly int[] s_frequency = [5, 2, 1, 4];

    public override Doorway[] Doorways => [new(Yard, MissionName.MissionDiningRoom, "yard/dining-door")];

    /// <summary>
    /// Step 45 names no room because Route.Play would walk to the yard at once, while EnterYard may
    /// first have to unbolt the door from the dining room.
    /// </summary>
    public override RouteStep[] Steps =>
    [
        new(45, "Open the yard and its speaker box", null, Set("TaPlaygroundRocker"), OpenSpeakerBox),
        new(46, "Tune the yard radio", Yard, Set("TaPlaygroundGetGear"), GetGear),
    ];

    /// <summary>Goes to the fence and climbs it, which opens the second failure scene.</summary>
    public void ClimbFence()
    {
        EnterYard();
        if (!player.HasDone("TaPlaygroundFenceSeen"))
            player.Tap("fence-warning");
        player.Click("yard/climb");
    }

    private void EnterYard()
    {
        if (!player.HasDone("TaDiningYardDoor"))
        {
            player.GoTo(MissionName.MissionDiningRoom);
            player.PutAllAway();
            player.Use(Bar, on: "yard-bolt");
        }

        player.GoTo(Yard);
        player.PutAllAway();
    }

    private void OpenSpeakerBox()
    {
        EnterYard();
        player.Tap("yard/court");
        player.PutAllAway();
        player.Tap("box-shut");
        player.Solve(WalkThePath);
    }

    private void WalkThePath()
    {
        // The stick has no reset: a path that was begun has to be used up, after which it springs back.
        LockRockerBase box = player.Find<LockRockerBase>();
        // Filler pushes go right, except from column 2, where they go left. The column is read
        // afresh for each push.
        while (box.m_MyKey.Length > 0)
            Push(box.m_Rocker, box.m_Rocker.m_NowColIndex == 2 ? -s_right : s_right);
        foreach (Vector2 direction in s_courtPath)
            Push(box.m_Rocker, direction);
    }

    private void Push(RockerPart stick, Vector2 direction)
    {
        // The offset is in the stick's own space, so each push starts from where the stick is now.
        // The wait comes before the callers read the lock's state again.
        player.Drag(stick.Node, stick.Node.ToWorld(direction * stick.m_OffsetDis));
        player.Wait(0.6f);
    }

    private void GetGear()
    {
        player.Tap("box-open");
        if (!player.HasDone("TaPlaygroundFM"))
            player.Solve(Tune);
        player.Tap("yardRadio/gear");
    }

    private void Tune()
    {
        TaPlaygroundFM radio = player.Find<TaPlaygroundFM>();
        foreach ((int dial, int goal) in s_frequency.Index())
        {
            // The side is chosen anew for each click: dial 0 has goal 5, so at 3 it clicks raise0
            // and at 7 lower0.
            while (radio.m_MyKey[dial] != goal)
                player.Click(radio.m_MyKey[dial] < goal ? $"raise{dial}" : $"lower{dial}");
        }
    }
}
