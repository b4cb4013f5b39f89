namespace Tarnhold.Headless;

/// <summary>The monitor room: power from the fuse box, the card from the key clock, then the cameras.</summary>
public sealed class MonitorLeg(Player player) : RouteLeg
{
    private const MissionName Monitors = MissionName.MissionMonitoRoom;
    private const int Screens = 6;

    public override Doorway[] Doorways => [new(Monitors, MissionName.SecondFloorPassage2, "monitor/exit")];

    public override RouteStep[] Steps =>
    [
        new(29, "Balance the fuse box", Monitors, Set("TaMonitorFuseBox"), BalanceFuses),
        new(30, "Set the key clock", Monitors, Set("TaMonitorGetPasswordCard"), SetClock),
        new(31, "Blind the cameras", Monitors, Set("TaComputerMonitor"), BlindCameras),
    ];

    private void BalanceFuses()
    {
        player.Tap("monitor/to-fuse");
        player.Solve(() =>
        {
            player.ResetLock();

            // 11 + 4 - 4 * 1 = 33 / 3, by the order of the fuses' symbols: none, +, -, *, /, =.
            Turn("monitorFuse/fuse", 1, 2, 3, 5, 4);
        });
    }

    private void SetClock()
    {
        player.Tap("monitor/to-clock");
        if (!player.HasDone("TaMonitoClockLock"))
        {
            player.Solve(() =>
            {
                player.ResetLock();

                // From ten past three, a quarter past ten, on to two o'clock.
                for (int i = 0; i < 4; i++)
                    player.Click("monitorClock/hour-knob");
                for (int i = 0; i < 9; i++)
                    player.Click("monitorClock/minute-knob");
            });
        }

        player.Tap("monitorClock/card");
    }

    private void BlindCameras()
    {
        if (!player.HasDone("TaComputerStartingUp"))
        {
            player.Tap("monitor/to-computer");
            player.Solve(() =>
            {
                while (player.Read("monitorComputer/entry").Length > 0)
                    player.Click("monitorComputer/delete");
                foreach (char digit in "380514")
                    player.Click($"monitorComputer/key{digit}");
            });
            player.PutAllAway();
        }

        // The cameras begin to wake as soon as the wall opens, so the game never comes to rest until it is over.
        player.Click("monitor/to-wall");
        player.Solve(HoldEveryLitScreen);
    }

    private void HoldEveryLitScreen()
    {
        double giveUp = Clock.RealNow + 10 * Player.Patience;
        while (!player.HasDone("TaComputerMonitor"))
        {
            if (Clock.RealNow > giveUp)
                throw new StuckException("The cameras never all went blind.");
            player.ReadChat();
            int? lit = Enumerable.Range(0, Screens).Cast<int?>()
                .FirstOrDefault(screen => player.Sees($"monitorWall/live{screen}"));
            if (lit is { } screen)
                Hold(screen);
            else
                player.Frames();
        }
    }

    /// <summary>
    /// Holds the screen until its ring has closed. The next wave may light the same screen at once, and then it takes
    /// a new press.
    /// </summary>
    private void Hold(int screen)
    {
        Image ring = player.Find($"monitorWall/ring{screen}").SceneObject.Get<Image>();
        bool hasFilled = false;
        player.Hold(player.Find($"monitorWall/screen{screen}"), () =>
        {
            bool isFilling = ring.FillAmount > 0;
            bool hasClosed = hasFilled && !isFilling;
            hasFilled |= isFilling;
            return hasClosed || !player.Sees($"monitorWall/live{screen}");
        });
    }

    private void Turn(string trigger, params int[] clicks)
    {
        foreach ((int index, int count) in clicks.Index())
        {
            for (int i = 0; i < count; i++)
                player.Click($"{trigger}{index}");
        }
    }
}
