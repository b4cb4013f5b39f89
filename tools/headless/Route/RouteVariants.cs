namespace Tarnhold.Headless;

/// <summary>
/// Other ways along the route: the last night's branches in another order, and detours through both failure scenes
/// once Ilya's keys are in the bag.
/// </summary>
public static class RouteVariants
{
    /// <summary>The last night's branches by the steps that they span: cameras, brig, then prints and office.</summary>
    public static readonly (int First, int Last)[] Branches = [(28, 31), (32, 37), (38, 47)];

    private const int KeysInTheBag = 47;

    /// <summary>The steps with the branches of the last night played in this order, numbered from 1.</summary>
    public static RouteStep[] InBranchOrder(IReadOnlyList<RouteStep> steps, IReadOnlyList<int> order)
    {
        if (order.Order().SequenceEqual(Enumerable.Range(1, Branches.Length)) is false)
            throw new ArgumentException($"The branch order must name each of 1 to {Branches.Length} once.");

        int first = Branches[0].First;
        int last = Branches[^1].Last;
        return
        [
            .. steps.Where(step => step.Number < first),
            .. order.SelectMany(branch => steps.Where(step => Within(step, Branches[branch - 1]))),
            .. steps.Where(step => step.Number > last),
        ];
    }

    /// <summary>The steps with a try at leaving alone and one at the fence, once the safe has given the keys.</summary>
    public static RouteStep[] ThroughFailures(IReadOnlyList<RouteStep> steps, Player player)
    {
        var ending = new EndingLeg(player);
        RouteStep[] failures =
        [
            Failure("Leave alone by the outer gate", MissionName.MissionInlet, new HallLeg(player).LeaveAlone, ending),
            Failure("Climb the yard fence", null, new PlaygroundLeg(player).ClimbFence, ending),
        ];
        int keys = steps.ToList().FindIndex(step => step.Number == KeysInTheBag);
        if (keys < 0)
            throw new ArgumentException($"The failures follow step {KeysInTheBag}, which is not among the steps.");
        return [.. steps.Take(keys + 1), .. failures, .. steps.Skip(keys + 1)];
    }

    private static bool Within(RouteStep step, (int First, int Last) branch) =>
        step.Number >= branch.First && step.Number <= branch.Last;

    /// <summary>A detour that is done once its scene has been sat through, for the rest of this playthrough.</summary>
    private static RouteStep Failure(string title, MissionName? room, Action setOff, EndingLeg ending)
    {
        bool isBehind = false;
        return new RouteStep(KeysInTheBag, title, room, () => isBehind, () =>
        {
            setOff();
            ending.SitThroughFailure();
            isBehind = true;
        });
    }
}
