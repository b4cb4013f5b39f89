namespace Tarnhold.Headless;

/// <summary>Finding the way from room to room.</summary>
public sealed partial class Player
{
    /// <summary>The player's map of the prison; a <see cref="Route"/> draws it.</summary>
    public IReadOnlyList<Doorway> Doorways { get; set; } = [];

    /// <summary>Closes the pop-ups and lets go of the selected item.</summary>
    public void PutAllAway()
    {
        Deselect();
        ClosePopUps();
    }

    /// <summary>Walks the shortest way, reading whatever is said on it.</summary>
    /// <param name="goal">The room to reach.</param>
    /// <param name="until">Ends the walk early, for a goal that sends the player on.</param>
    public void GoTo(MissionName goal, Func<bool>? until = null)
    {
        while (Room is { } here && here != goal && until?.Invoke() != true)
        {
            Doorway doorway = FirstDoorway(here, goal);
            PutAllAway();
            Tap(doorway.Target);
            if (Room == here)
                throw new StuckException($"The way from {here} to {doorway.To} is shut.");
        }
    }

    private Doorway FirstDoorway(MissionName from, MissionName goal)
    {
        HashSet<MissionName> reached = [goal];
        for (Queue<MissionName> frontier = new([goal]); frontier.TryDequeue(out MissionName room);)
        {
            foreach (Doorway doorway in Doorways.Where(each => each.To == room && reached.Add(each.From)))
            {
                if (doorway.From == from)
                    return doorway;
                frontier.Enqueue(doorway.From);
            }
        }

        throw new StuckException($"The map shows no way from {from} to {goal}.");
    }
}
