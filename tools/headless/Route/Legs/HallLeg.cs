/*
 * Plays the intake hall from the tutorial to handing over the keys, with steps spread over the
 * whole route. The methods tap named targets through player and skip what flags, HasDone or the
 * bag show to be finished. The puzzles are mostly worked out from their current state: Sort swaps
 * pieces into a given order, Dial counts the clicks from the digits shown, and WayOut searches the
 * maze for SteerPeg to follow. The public methods are errands outside the numbered steps.
 */
namespace Tarnhold.Headless;

/// <summary>The intake hall: the tutorial, the washing kit, and the last night's errands for Ilya.</summary>
public sealed class HallLeg(Player player) : RouteLeg
{
    private const MissionName Hall = MissionName.MissionInlet;
    private const string DyedCloth = "Tarnhold_Workshop_Cloth";
    private const string Peg = "Tarnhold_Inlet_Peg";

    /// <summary>
    /// Maps the guide's step names to the targets to click; a step that is not listed falls back to
    /// the first item in the bag.
    /// </summary>
    private static readonly Dictionary<string, string> s_guideTargets = new()
    {
        [TutorialSteps.TakePen] = "desk/pen",
        [TutorialSteps.OpenRegister] = "desk/register",
        [TutorialSteps.Sign] = "signature-line",
        [TutorialSteps.OpenTray] = "desk/tray",
        [TutorialSteps.TakeKey] = "gate-key",
        [TutorialSteps.OpenHints] = "magnifier",
    };

    public override Doorway[] Doorways =>
    [
        new(Hall, MissionName.MissionRoom, "cell-open"),
        new(Hall, MissionName.SecondFloorPassage1, "hotspots/stairs"),
        new(Hall, MissionName.MissionDiningRoom, "hotspots/dining-door"),
    ];

    public override RouteStep[] Steps =>
    [
        new(1, "Sign the register", null, () => GameDataManager.IsTutorialOver, FollowTutorial),
        new(2, "Open the inner gate", Hall, Set("TarnholdUseKey"), () => player.Use(Items.GateKey, on: "inner-gate")),
        new(3, "Get the towel", Hall, Set("TaInletGetTowel"), GetTowel),
        new(4, "Get the toothbrush", Hall, Set("Ta_Inlet_GetToothbrush"), GetToothbrush),
        new(5, "Get the soap", Hall, Set("Ta_Inlet_GetToiletSoap"), GetSoap),
        new(6, "Report to Dole and wash", Hall, Set("TaInletHandPanel"), ReportAndWash),
        new(24, "Take Ilya's note", Hall, Set("TaInletGetBloodPaper"), TakeNote),
        new(25, "Rinse the cloth", Hall, Set("TaInletPoolCleanCloth"), RinseCloth),
        new(27, "Cure Ilya", Hall, Set("TaInletGetButton"), Cure),
        new(37, "Give Ilya the bone", Hall, Set("WatchChat10035"), () => GiveIlya(Items.Bone)),
        new(41, "Get the book from the drain", Hall, Set("TaInletGetBook"), GetBook),
        new(48, "Give Ilya the keys", Hall, Set("TaGameOver"), () => GiveIlya(Items.CellKeys)),
    ];

    /// <summary>Goes to the pool and dyes those of the model's parts that the bag holds.</summary>
    public void DyeModelParts()
    {
        player.GoTo(Hall);
        player.PutAllAway();
        player.Tap("hotspots/pool");
        string[] parts = [Items.UndyedHead, Items.UndyedLeftHand, Items.UndyedRightHand];
        // Each part is looked up in the bag as its turn comes, so any mix of the three will do,
        // including none.
        foreach (string part in parts.Where(player.Has))
            player.Use(part, on: "hallPool/dye");
        player.PutAllAway();
    }

    /// <summary>Goes to the outer gate and leaves alone, which opens the first failure scene.</summary>
    public void LeaveAlone()
    {
        player.GoTo(Hall);
        player.PutAllAway();
        player.Select(Items.CellKeys);
        player.Click("outer-gate");
    }

    private void FollowTutorial()
    {
        while (!GameDataManager.IsTutorialOver)
        {
            // The guide's shade lies over everything, and passes on a tap in its hole.
            Guide guide = player.Find<Guide>();
            Node target = s_guideTargets.TryGetValue(guide.m_GuideName, out string? name)
                ? player.Find(name)
                : Scenes.FindAll<BagItem>().First().Node;
            // The name is kept from before the click, since the guide may move on to another step
            // during it.
            string step = guide.m_GuideName;
            player.ClickAt(target.WorldRect.Center);
            // A guide that is gone or shows a new name counts as progress. The same name again
            // means the click had no effect, and throwing here stops the loop from running
            // forever.
            if (guide.IsLive && guide.m_GuideName == step)
                throw new StuckException($"The guide does not accept a tap on {target}.");
            player.Settle();
        }

        player.Tap("Window_AlreadyBuyTip/close");
    }

    private void GetTowel()
    {
        // Open mugs would block the way to the hatch and the linen, so they are dealt with first.
        FinishMugsIfCaught();
        if (player.HasDone("TaInletHatchLock"))
        {
            player.Tap("hotspots/linen");
        }
        else
        {
            player.Tap("hotspots/hatch");
            // The wanted order is read from the lock itself, unlike that of the mugs, which is
            // written out below.
            player.Solve(() => Sort(player.Find<EXChanageLock>(), player.Find<EXChanageLock>().m_Key));
            player.Tap("hallHatch/inside");
        }

        player.Tap("hallLinen/towel");
    }

    private void GetToothbrush()
    {
        // A pop-up that is already open is taken to be the mugs, as when FinishMugsIfCaught calls
        // this.
        if (!player.HasPopUp)
            player.Tap("mug-shelf");
        if (!Flags.MugsOrdered.IsSet)
            player.Solve(() => Sort(player.Find<InletToothbrushLock>(), [4, 1, 5, 2, 3]));
        player.Tap("hallMugs/toothbrush");
    }

    /// <summary>The mugs cannot be left, so a player who opened them early has to do them first.</summary>
    private void FinishMugsIfCaught()
    {
        if (!player.HasPopUp)
            return;
        GetToothbrush();
        player.PutAllAway();
    }

    private void Sort(PairSwapLock pieces, int[] order)
    {
        player.ResetLock();
        // Puts the right piece in each place from the left, so places already passed stay settled.
        // For the order 4 1 5 2 3 and pieces at 1 2 3 4 5, the swaps give 4 2 3 1 5, then 4 1 3 2
        // 5, then 4 1 5 2 3, and the last two places need nothing. The values must be distinct,
        // and each must be among the pieces.
        for (int place = 0; place < order.Length; place++)
        {
            // The game updates m_MyKey with each swap, so the piece is looked up anew for every
            // place.
            int from = Array.IndexOf(pieces.m_MyKey, order[place]);
            if (from == place)
                continue;
            player.Click(pieces.m_Triggers[from].Node);
            player.Click(pieces.m_Triggers[place].Node);
        }
    }

    private void GetSoap()
    {
        player.Tap("towel-rack");
        player.ClosePopUps();
        player.Tap("hotspots/toilet");
        if (!player.HasDone("TaMissionInletCodeCase"))
            player.Solve(() => Dial("8735"));
        player.Tap("hallCase/soap");
    }

    private void Dial(string code)
    {
        for (int i = 0; i < code.Length; i++)
        {
            // Counts the clicks upwards from the digit shown, wrapping after 9: from 9 to 3 is (3
            // - 9 + 10) % 10 = 4, and a digit that is already right gives 0. Since it starts from
            // what is shown, no reset is needed.
            int turns = (code[i] - player.Read($"hallCase/digit{i}")[0] + 10) % 10;
            for (; turns > 0; turns--)
                player.Click($"hallCase/dial{i}");
        }
    }

    private void ReportAndWash()
    {
        player.Tap("block/dole");
        player.Tap("cell-open");
    }

    private void TakeNote()
    {
        player.Tap("opposite-door");
        // Once the note has been offered, the door needs no further tap and the note can be taken
        // directly.
        if (!Flags.NoteOffered.IsSet)
            player.Tap("hallOpposite/door");
        player.Tap("hallOpposite/note");
    }

    private void RinseCloth()
    {
        player.Tap("hotspots/pool");
        player.Use(DyedCloth, on: "clear-water");
    }

    private void Cure()
    {
        GiveIlya(Items.Antidote);

        // Once the number door is open, skipped or not, he has no code left to show.
        if (!Flags.NumberDoorOpened.IsSet)
            player.Tap("eye-contact");
    }

    private void GiveIlya(string item)
    {
        player.Tap("opposite-door");
        player.Use(item, on: "hallOpposite/door");
    }

    private void GetBook()
    {
        player.Tap("hotspots/toilet");
        if (!Flags.ToiletDoorOpened.IsSet)
            player.Tap("hallDrain/back-door");
        // The peg is in the bag only until it is put in the socket, so a later try goes straight
        // on to the maze.
        if (player.Has(Peg))
            player.Use(Peg, on: "hallDrain/socket");
        if (!player.HasDone("TaInletDrainMaze"))
            player.Solve(SteerPeg);
        player.Tap("hallDrain/book");
    }

    private void SteerPeg()
    {
        LockMazeBase maze = player.Find<LockMazeBase>();
        // The whole way is worked out from the peg's present cell before the first click, so a
        // half-steered peg needs no reset. One click moves it one cell.
        foreach (int direction in WayOut(maze))
            player.Click(maze.m_Triggers[direction].Node);
    }

    /// <summary>The directions from the peg to the goal, as one reads them off the open pipes.</summary>
    private static int[] WayOut(LockMazeBase maze)
    {
        // Cells are numbered row by row, so a step changes the index by a whole row or by one.
        // With 3 columns, cell 4 leads to 1, 7, 3 and 5. The order must match that of m_CanMove
        // and m_Triggers, which share the direction index.
        int[] strides = [-maze.m_ColDount, maze.m_ColDount, -1, 1];
        // Holds the way to each cell reached, and so also marks which cells have been visited.
        Dictionary<int, int[]> ways = new() { [maze.m_NowIndex] = [] };
        for (Queue<int> frontier = new([maze.m_NowIndex]); frontier.TryDequeue(out int cell);)
        {
            foreach ((int direction, int stride) in strides.Index())
            {
                bool isOpen = maze.m_MazeInfos[cell].m_CanMove[direction];
                // The search spreads outwards evenly, so the first way to reach a cell is a
                // shortest one, and TryAdd refuses later ones. Edges are not checked here:
                // m_CanMove has to be false wherever a step would leave the grid.
                if (isOpen && ways.TryAdd(cell + stride, [.. ways[cell], direction]))
                    frontier.Enqueue(cell + stride);
            }
        }

        // Throws if no open way leads to the goal; if the peg is already there, the way is empty
        // and nothing is clicked.
        return ways[maze.m_FinishIndex];
    }
}
