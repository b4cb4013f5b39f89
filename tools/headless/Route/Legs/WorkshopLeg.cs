/*
 * Plays the workshop's part of the route: sewing, the chain from clay to mould to key to unlocked
 * door, and later the locker and the inked print. Each action leads up to a flag that Route.Play
 * checks, and skips the stages that the game reports as finished. The one choice kept here is
 * Pattern, which has to be set before step 38 is played. The print from step 39 is pressed on a
 * reader by Passage2Leg in step 40.
 */
namespace Tarnhold.Headless;

/// <summary>The key on the second day; Ilya's locker and the forged print on the last night.</summary>
public sealed class WorkshopLeg(Player player) : RouteLeg
{
    private const MissionName Workshop = MissionName.MissionWorkshop;
    private const string Clay = "Tarnhold_Workshop_Figuline";
    private const string Mould = "Tarnhold_Workshop_Mould";
    private const string MasterKey = "Tarnhold_Workshop_Key";
    private const string StampPad = "Tarnhold_Workshop_StampPad";
    private const int StandCount = 3;

    private static readonly string[] s_papers = [Items.GreenPaper, Items.YellowPaper, Items.RedPaper];

    /// <summary>
    /// The presses count from the lock's reset state. The four flips fall at a net shift of none,
    /// two left, one left and one right, so neither order nor number may change.
    /// </summary>
    private static readonly string[] s_lockerPresses =
        ["flip", "shift-left", "shift-left", "flip", "shift-right", "flip", "shift-right", "shift-right", "flip"];

    /// <summary>From the starting row to each pattern.</summary>
    private static readonly (int Scrap, int Pen)[][] s_strokes =
    [
        [(1, 2), (2, 1), (1, 0), (5, 0)],
        [(1, 2), (0, 1), (2, 1), (3, 1), (6, 1)],
        [(0, 1), (0, 2), (4, 0), (3, 1), (6, 2)],
    ];

    /// <summary>The pattern to paint the scraps into: 0 earns the green paper, 1 the yellow, 2 the red.</summary>
    public int Pattern { get; set; }

    public override Doorway[] Doorways => [new(Workshop, MissionName.MissionDiningRoom, "exit")];

    /// <summary>
    /// Steps 18 and 39 combine items in the bag, so they need no room. Each uses what an earlier
    /// step yields: 18 the clay from 17, 39 the paper from 38.
    /// </summary>
    public override RouteStep[] Steps =>
    [
        new(16, "Sew the three badges", Workshop, Set(Flags.SewingDone.Key), Sew),
        new(17, "Restack the pots and take the clay", Workshop, Set(Flags.ClayTaken.Key), TakeClay),
        new(18, "Make the mould", null, Set("Combine_" + Mould), () => player.Combine(Clay, Items.KeySoap)),
        new(19, "Cast the key", Workshop, Set(Flags.KeyCast.Key), CastKey),
        new(20, "Unlock the workshop", Workshop, Set(Flags.WorkshopUnlocked.Key), UnlockDoor),
        new(32, "Open locker 385", Workshop, Set(Flags.IlyasLockerOpened.Key), OpenLocker),
        new(38, "Paint the scraps", Workshop, Set("TaWorkshopScrapsOfPaper"), PaintScraps),
        new(39, "Ink the print", null, Set("Combine_Tarnhold_Workshop_InkedPrint"), InkPrint),
    ];

    private void Sew()
    {
        player.Tap("sewing-machine");
        var machine = player.Find<TaWorkshopSewingMachineLock>();
        player.Solve(() =>
        {
            player.ResetLock();
            // The index is read after the reset, so sewing goes on from the stage at which the
            // machine then stands.
            for (int stage = machine.m_keyIndex; stage < machine.m_iconImage.Length; stage++)
            {
                // Buttons are named by a character's place in m_dotKey, not by the character: with
                // A, B, C in that array, C would click dot2.
                foreach (char dot in string.Concat(machine.GetKeyForIndex(stage)))
                    player.Click($"dot{Array.IndexOf(machine.m_dotKey, $"{dot}")}");
                player.Settle();
            }
        });
    }

    private void TakeClay()
    {
        player.Tap("pots");
        var pots = player.Find<LockHanoiTowerBase>();
        // With the lock open already, only the clay is left to take.
        if (!pots.m_LockOpend)
            player.Solve(() => Restack(pots));
        player.Tap("clay");
    }

    /// <summary>Builds each stack from the bottom up, parking whatever is in the way on another stand.</summary>
    private void Restack(LockHanoiTowerBase pots)
    {
        foreach ((int goal, LockHaoiTowerInfo stand) in pots.m_Infos.Index())
        {
            foreach ((int height, int number) in stand.m_Key.Index())
            {
                HanoiTowerPart pot = pots.m_Parts[number];
                // ElementAtOrDefault gives null above the top of a short stack, so a missing pot
                // counts as a wrong one.
                if (stand.m_MyKey.ElementAtOrDefault(height) == pot)
                    continue;

                // Clearing down to this height makes the pot dropped next land exactly here, on
                // the pots already placed below it.
                while (stand.m_MyKey.Count > height)
                    MoveTop(goal, to: (goal + 1) % StandCount);
                // Looked up only now, since the clearing above may have moved this very pot to
                // another stand.
                int source = pot.m_ColIndex;
                // The stand numbers 0, 1 and 2 add up to 3, so the subtraction gives the stand
                // that is neither source nor goal: from 2 to 0, pots are parked on 1.
                while (pots.m_Infos[source].m_MyKey[^1] != pot)
                    MoveTop(source, to: StandCount - source - goal);
                MoveTop(source, to: goal);
            }
        }

        void MoveTop(int from, int to) => player.Drag(pots.m_Infos[from].m_MyKey[^1].Name, onto: $"stand{to}");
    }

    private void CastKey()
    {
        player.Tap("firebox");
        var valves = player.Find<LockRotateTriggerBase>();
        if (!valves.m_LockOpend)
            player.Solve(() => SetValves(valves));
        // The mould may have left the bag in an earlier try, in which case only the key is left to
        // take.
        if (player.Has(Mould))
            player.Use(Mould, on: "hot-trivet");
        player.Tap("cast-key");
    }

    private void SetValves(LockRotateTriggerBase valves)
    {
        foreach ((int valve, int position) in valves.m_Key.Index())
        {
            // Each valve has a single button, so one that is past its position is clicked until it
            // comes round again.
            while (valves.m_MyKey[valve] != position)
                player.Click($"valve{valve}");
        }
    }

    private void UnlockDoor() => player.Use(MasterKey, on: "door-cover");

    private void OpenLocker()
    {
        player.Tap("locker-385");
        if (!Flags.LockerButtonFitted.IsSet)
            player.Use(Items.LockerButton, on: "socket");
        player.Solve(() =>
        {
            player.ResetLock();
            Array.ForEach(s_lockerPresses, player.Click);
        });
    }

    private void PaintScraps()
    {
        player.Tap("scraps");
        player.Solve(() =>
        {
            player.ResetLock();
            // Each pen is picked before its scrap is clicked, and the strokes keep their order:
            // pattern 2 paints scrap 0 twice, with pen 1 and then pen 2.
            foreach ((int scrap, int pen) in s_strokes[Pattern])
            {
                player.Click($"pen{pen}");
                player.Click($"scrap{scrap}");
            }
        });
    }

    /// <summary>
    /// Takes the first paper held, in the order green, yellow, red, whatever Pattern says. First
    /// throws if there is none.
    /// </summary>
    private void InkPrint() => player.Combine(StampPad, s_papers.First(player.Has));
}
