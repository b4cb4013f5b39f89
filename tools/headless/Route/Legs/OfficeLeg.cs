namespace Tarnhold.Headless;

/// <summary>Harrow's office: the books, the secretaire and its ledger, the radio and the safe.</summary>
public sealed class OfficeLeg(Player player) : RouteLeg
{
    private const MissionName Office = MissionName.MissionSuperintendentRoom;
    private const string Book = "Tarnhold_Inlet_Book";
    private const string Envelope = "Tarnhold_Warden_Envelope";
    private const string Gear = "Tarnhold_Playground_Gear";
    private const string EnvelopeOpened = "Combine_Tarnhold_Warden_FrequencyCard";
    private const string LedgerRead = "TaSuperintendentLedger";

    /// <summary>The safe is played no faster than a person could: this long from seeing an arrow in place to letting
    /// go.</summary>
    private const float ReactionSeconds = 0.3f;

    /// <summary>Where the drawing on the wall has each gear's arrow: quarter turns anticlockwise from up.</summary>
    private static readonly int[] s_drawnArrows = [2, 1, 3, 1];

    public override Doorway[] Doorways => [new(Office, MissionName.SecondFloorPassage2, "office/exit")];

    public override RouteStep[] Steps =>
    [
        new(42, "Pull the chain of books", Office, Set("TaSuperintendentBookrack"), PullBooks),
        new(43, "Search the secretaire", Office, Set(EnvelopeOpened, LedgerRead), SearchSecretaire),
        new(44, "Tune Harrow's radio", Office, Set("TaSuperintendentFM"), TuneRadio),
        new(47, "Open the safe", Office, Set("TaSuperintendentRoomGetOppositeRoomKey"), OpenSafe),
    ];

    private void PullBooks()
    {
        player.Tap("office/bookcase");
        if (player.Has(Book))
            player.Use(Book, on: "officeBookrack/gap");

        player.Solve(() =>
        {
            player.ResetLock();
            foreach (int book in (int[])[0, 6, 1, 4, 5, 3, 7, 2])
                player.Click($"officeBookrack/book{book}");
        });
    }

    private void SearchSecretaire()
    {
        if (!player.HasDone("TaSuperintendentGetEnvelope"))
        {
            player.Tap("office/secretaire");
            if (!player.HasDone("TaSuperintendentSecretaireLock"))
                player.Solve(() => SetCounters("officeSecretaire/slot", 1, 3, 5, 2));
            player.Tap("officeSecretaire/envelope");
            player.PutAllAway();
        }

        if (player.Has(Envelope))
        {
            player.Combine(Envelope);
            player.PutAllAway();
        }

        if (!player.HasDone(LedgerRead))
            ReadLedger();
    }

    private void ReadLedger()
    {
        player.Click("office/open-ledger");
        player.WaitUntil(() => player.Sees("officeLedger"), "the ledger to open");
        while (!player.HasDone(LedgerRead))
        {
            player.Settle();
            if (!player.HasDone(LedgerRead))
                player.Click("officeLedger/page");
        }
    }

    private void TuneRadio()
    {
        player.Tap("office/radio");
        player.Solve(() => SetCounters("officeRadio/forward", 5, 2, 1, 4));
    }

    private void SetCounters(string trigger, params int[] values)
    {
        player.ResetLock();
        foreach ((int index, int value) in values.Index())
        {
            for (int i = 0; i < value; i++)
                player.Click($"{trigger}{index}");
        }
    }

    private void OpenSafe()
    {
        player.Tap("office/drawing");
        player.ClosePopUps();
        player.Tap("office/safe");
        if (player.Has(Gear))
            player.Use(Gear, on: "officeSafe/axle");
        if (!player.HasDone("SuperintendentRoomSafeBox"))
            player.Solve(SetGears);
        player.Tap("officeSafe/keys");
    }

    /// <summary>From slow to fast, since a short hold lets every slower gear fall back to where it was.</summary>
    private void SetGears()
    {
        player.ResetLock();
        Hold(gear: 1, untilInPlace: 0);
        Hold(gear: 2, untilInPlace: 1);
        Nudge(gear: 2, holding: 3);
        Nudge(gear: 3, holding: 2);
    }

    private void Hold(int gear, int untilInPlace)
    {
        double? seenAt = null;
        HoldUntil(gear, () =>
        {
            seenAt ??= IsInPlace(untilInPlace) ? Clock.RealNow : null;
            return Clock.RealNow - seenAt >= ReactionSeconds;
        });
    }

    /// <summary>Moves a fast gear on, one click at a time.</summary>
    private void Nudge(int gear, int holding)
    {
        const float secondsToClick = 0.5f;
        const int positions = 4;
        for (int i = 0; i < positions && !IsInPlace(gear); i++)
        {
            double letGo = Clock.RealNow + secondsToClick + ReactionSeconds;
            HoldUntil(holding, () => Clock.RealNow >= letGo);
        }
    }

    private void HoldUntil(int gear, Func<bool> condition) =>
        player.Hold(player.Find($"officeSafe/brake{gear}"), condition);

    /// <summary>Whether letting go now would leave the gear's arrow as drawn: it falls back to the quarter that it is
    /// in.</summary>
    private bool IsInPlace(int gear)
    {
        float degrees = player.Find($"officeSafe/gear{gear}").Rotation;
        int quarter = (int)MathF.Floor(degrees / 90);
        return ((quarter % 4) + 4) % 4 == s_drawnArrows[gear];
    }
}
