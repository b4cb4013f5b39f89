/*
 * Plays one careless run per seed, in parallel, and counts the runs that got stuck apart from
 * those that failed otherwise. All runs share one Wander and its checkpoints, and any failure
 * makes the exit code 1.
 */
namespace Tarnhold.Dev;

internal sealed class WanderCommand : ICommand
{
    public string Name => "wander";

    public string Help => """
        --seeds N [--first N] | --seed N [--shot FILE]
        Plays carelessly from points along the route, and then has to reach the ending. --seed replays one run aloud.
        """;

    public int Run(Arguments arguments)
    {
        int? replayed = arguments.Number("--seed");
        // --seed 7 alone gives first 7 and runs 1, so just that seed is played.
        int first = replayed ?? arguments.Number("--first") ?? 0;
        int runs = arguments.Number("--seeds") ?? 1;
        string? picture = arguments.Text("--shot");
        arguments.End();

        var wander = new Wander(Checkpoint.AlongTheRoute())
        {
            Narrate = replayed is null ? null : Console.WriteLine,
            FailurePicture = picture,
        };
        int stuck = 0;
        int errors = 0;
        var oneToACore = new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount };
        // The upper bound is exclusive: --first 10 --seeds 5 plays 10 to 14.
        Parallel.For(first, first + runs, oneToACore, seed =>
        {
            try
            {
                wander.Play(seed);
            }
            catch (Exception failure)
            {
                // Runs end on several threads, so the chosen counter is raised atomically.
                // Catching here lets the other seeds go on.
                Interlocked.Increment(ref failure is StuckException ? ref stuck : ref errors);
                Console.WriteLine($"seed {seed}: {(replayed is null ? failure.Message.Split('\n')[0] : failure)}");
            }
        });

        Console.WriteLine($"runs {runs} stuck {stuck} errors {errors}");
        return stuck + errors == 0 ? 0 : 1;
    }
}
