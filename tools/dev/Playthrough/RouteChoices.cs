/*
 * Applies three options to a playthrough that is already built, by replacing its list of steps or
 * setting a field on a leg of its route. Apply reads the options in turn, and a value it cannot
 * use ends in a UsageException. --failures comes last, so it works on the steps as --branches has
 * left them.
 */
namespace Tarnhold.Dev;

/// <summary>The playthrough's choices of another way along the route.</summary>
internal static class RouteChoices
{
    public const string Options = "[--branches 2,3,1] [--failures] [--scraps 1|2|3]";

    public const string Help = """
        --branches plays the last night's cameras (1), brig (2) and office (3) in that order. --failures tries the gate
        alone and the yard fence once the keys are in the bag. --scraps paints the workshop's scraps into the first
        (green paper), second (yellow) or third (red) pattern.
        """;

    private const int ScrapsPatterns = 3;

    public static void Apply(Arguments arguments, Playthrough playthrough, Player player)
    {
        string[] order = arguments.List("--branches");
        // InBranchOrder's ArgumentException becomes a UsageException here, so the caller gets one
        // kind of error. ParseBranch's own exception is not an ArgumentException and passes
        // through.
        try
        {
            if (order.Length > 0)
                playthrough.Steps = RouteVariants.InBranchOrder(playthrough.Steps, [.. order.Select(ParseBranch)]);
        }
        catch (ArgumentException wrong)
        {
            throw new UsageException(wrong.Message);
        }

        if (arguments.Number("--scraps") is { } pattern)
        {
            // Patterns count from 1 outside and from 0 inside: --scraps 3 stores 2, and 0 or 4
            // throws.
            playthrough.Route.Leg<WorkshopLeg>().Pattern = pattern is >= 1 and <= ScrapsPatterns
                ? pattern - 1
                : throw new UsageException($"--scraps takes 1 to {ScrapsPatterns}, not {pattern}.");
        }

        if (arguments.Switch("--failures"))
            playthrough.Steps = RouteVariants.ThroughFailures(playthrough.Steps, player);
    }

    private static int ParseBranch(string text) => int.TryParse(text, out int branch)
        ? branch
        : throw new UsageException($"--branches takes numbers, such as 2,3,1, not \"{text}\".");
}
