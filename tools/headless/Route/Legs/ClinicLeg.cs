/*
 * Drives the clinic's puzzles through player, mixing fixed answers with the live state of the
 * game's own lock objects. Steps holds three visits, and the public methods are errands outside
 * those steps. The laser and the tube follow tables, the microscope is turned until its lock
 * reports that it is open, and the thermometer is watched until it is warm enough. Work that a
 * flag or HasDone reports as finished is skipped, so a visit can be resumed.
 */
namespace Tarnhold.Headless;

/// <summary>The clinic: the fever and the blade on the first day, the antidote on the last night.</summary>
public sealed class ClinicLeg(Player player) : RouteLeg
{
    private const MissionName Clinic = MissionName.MissionClinic;
    private const string Note = "Tarnhold_Inlet_BloodPaper";
    private const string WetCloth = "Tarnhold_Inlet_WetCloth";

    /// <summary>One ring of the laser's points inside the other.</summary>
    private static readonly Vector2[] s_untangled =
    [
        new(-215, 140), new(215, 140), new(215, -140), new(-215, -140),
        new(-50, 70), new(50, 70), new(50, -70), new(-50, -70),
    ];

    private static readonly string[] s_recipe = ["green", "white", "red", "blue", "yellow"];

    public override Doorway[] Doorways => [new(Clinic, MissionName.SecondFloorPassage2, "ward/exit")];

    /// <summary>
    /// Step 26 uses the note and the wet cloth, which come from the hall's steps 24 and 25.
    /// </summary>
    public override RouteStep[] Steps =>
    [
        new(9, "Fake a fever", Clinic, Set("TaClinicUsedThermometer"), FakeFever),
        new(10, "Get the blade and the glue", Clinic, Set("TarnholdClinicGetBlade"), GetTin),
        new(26, "Mix the antidote", Clinic, Set("TaClinicGetdispensedDrugs"), MixAntidote),
    ];

    /// <summary>Goes to the clinic and takes whichever of its head and hands the model still has.</summary>
    public void TakeModelParts()
    {
        (Flag Taken, string Target)[] parts =
        [
            (Flags.ModelHeadTaken, "ward/model-head"),
            (Flags.ModelLeftHandTaken, "ward/model-left-hand"),
            (Flags.ModelRightHandTaken, "ward/model-right-hand"),
        ];
        // The journey is inside the loop, so with all three parts taken the player does not travel
        // at all.
        foreach ((_, string target) in parts.Where(part => !part.Taken.IsSet))
        {
            player.GoTo(Clinic);
            player.PutAllAway();
            player.Tap(target);
        }
    }

    /// <summary>Warms the thermometer from cold to at least this reading, and takes it back.</summary>
    public void WarmThermometer(float degrees)
    {
        player.Tap("ward/flask");
        TaClinicVacuumCup cup = player.Find<TaClinicVacuumCup>();
        // A thermometer left in the cup is taken out first, because it must be in the bag to be
        // selected.
        TakeThermometerFrom(cup);
        player.Select(Items.Thermometer);
        player.Click("clinicFlask/cup");
        // The reading is polled as it climbs, so it may end slightly above the wanted value; the
        // wait is limited to 60 seconds.
        player.WaitUntil(() => cup.m_temperature >= degrees, $"a reading of {degrees}", seconds: 60);
        TakeThermometerFrom(cup);
        player.PutAllAway();
    }

    private void TakeThermometerFrom(TaClinicVacuumCup cup)
    {
        // Taps until the cup itself reports the thermometer gone, and does nothing if it is
        // already out.
        while (cup.m_cupInThermometer)
            player.Tap("clinicFlask/thermometer");
    }

    private void FakeFever()
    {
        WarmThermometer(38.5f);
        player.Use(Items.Thermometer, on: "aune-seated");
    }

    private void GetTin()
    {
        player.Tap("ward/strongbox");
        if (!player.HasDone("TaClinicLockLaserIntersect"))
            player.Solve(Untangle);
        player.Tap("clinicLaser/tin");
    }

    private void Untangle()
    {
        player.ResetLock();
        TaClinicLockLaserIntersect laser = player.Find<TaClinicLockLaserIntersect>();
        foreach ((Node point, Vector2 place) in laser.m_TriggerRect.Zip(s_untangled))
        {
            // The lock may open before all eight points are placed, and the remaining drags are
            // then skipped.
            if (!laser.m_LockOpend)
                player.Drag(point, point.Parent!.ToWorld(place));
        }
    }

    private void MixAntidote()
    {
        if (!player.HasDone("TaClinicMicroscopeLock"))
            ExamineNote();
        if (!player.HasDone("TaClinicChartWiped"))
            WipeChart();

        player.Tap("ward/reagents");
        if (!player.HasDone("TaCliniReagent"))
            player.Solve(Pour);
        player.Tap("clinicReagents/antidote");
    }

    private void ExamineNote()
    {
        player.Tap("ward/microscope");
        if (player.Has(Note))
            player.Use(Note, on: "clinicMicroscope/stage");
        player.Solve(() =>
        {
            TaClinicMicroscopeLock microscope = player.Find<TaClinicMicroscopeLock>();
            // No answer is stored: it clicks and looks at the lock after each turn, giving up
            // after m_MaxKey clicks.
            for (int turns = 0; turns < microscope.m_MaxKey && !microscope.m_LockOpend; turns++)
                player.Click("clinicMicroscope/turn0");
        });
        player.PutAllAway();
    }

    private void WipeChart()
    {
        const int strokes = 5;
        player.Tap("ward/chart");
        player.Select(WetCloth);
        Rect grime = player.Find("clinicChart/grime").WorldRect;
        // One drag covers the grime in five rows. The heights are (stroke + 0.5) / 5, so 0.1, 0.3,
        // 0.5, 0.7 and 0.9 of the rectangle, each crossed from 5% to 95% of its width; the way
        // back to the next row is a diagonal.
        player.DragThrough(
        [
            .. Enumerable.Range(0, strokes)
                .Select(stroke => (stroke + 0.5f) / strokes)
                .SelectMany(y => new[] { grime.At(new Vector2(0.05f, y)), grime.At(new Vector2(0.95f, y)) }),
        ]);
        player.Settle();
        player.PutAllAway();
    }

    /// <summary>A tube that is part full cannot be emptied, only filled up and spoiled.</summary>
    private void Pour()
    {
        TaCliniReagent tube = player.Find<TaCliniReagent>();
        // The first attempt may only fill up a tube that already held a wrong mixture; the second
        // then starts afresh.
        for (int attempt = 0; attempt < 2 && !tube.m_LockOpend; attempt++)
        {
            // Colours already counted by the tube are skipped: with m_colorIndex at 2, pouring
            // goes on with red, blue and yellow. The index is read once per attempt, and pouring
            // stops as soon as the lock opens.
            foreach (string colour in s_recipe.Skip(tube.m_colorIndex).TakeWhile(_ => !tube.m_LockOpend))
            {
                player.Click($"bottle-{colour}");
                player.Click("clinicReagents/tube");
            }

            // The tube has to come to rest before the next attempt reads its index again.
            player.Settle();
        }
    }
}
