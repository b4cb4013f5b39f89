namespace Tarnhold.Dev;

/// <summary>The playthrough's choices of another way along the route.</summary>
internal static class RouteChoices
{
    public const string Options = "[--branches 2,3,1] [--failures]";

    public const string Help = """
        --branches plays the last night's cameras (1), brig (2) and office (3) in that order. --failures tries the gate
        alone and the yard fence once the keys are in the bag.
        """;

    public static void Apply(Arguments arguments, Playthrough playthrough, Player player)
    {
        string[] order = arguments.List("--branches");
        try
        {
            if (order.Length > 0)
                playthrough.Steps = RouteVariants.InBranchOrder(playthrough.Steps, [.. order.Select(ParseBranch)]);
        }
        catch (ArgumentException wrong)
        {
            throw new UsageException(wrong.Message);
        }

        if (arguments.Switch("--failures"))
            playthrough.Steps = RouteVariants.ThroughFailures(playthrough.Steps, player);
    }

    private static int ParseBranch(string text) => int.TryParse(text, out int branch)
        ? branch
        : throw new UsageException($"--branches takes numbers, such as 2,3,1, not \"{text}\".");
}
