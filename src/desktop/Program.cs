/*
 * Runs the game and turns the outcome into an exit code: 0 for a normal end, 1 for a failed launch
 * or run, 2 for wrong arguments. Main deals with arguments and launch errors, and Play makes a new
 * host for each restart.
 */
namespace Tarnhold.Desktop;

internal static class Program
{
    private const int Failed = 1;
    private const int Misused = 2;

    private static int Main(string[] arguments)
    {
        if (!LaunchOptions.TryParse(arguments, out LaunchOptions options, out string problem))
            return Fail($"{problem} Try --help.", Misused);

        if (options.ShowsHelp || options.ShowsVersion)
        {
            Console.WriteLine(options.ShowsHelp ? LaunchOptions.Help : $"{Product.Name} {Product.Version}");
            return 0;
        }

        try
        {
            return Play(options);
        }
        catch (Exception exception) when (exception is LaunchException or BundleException)
        {
            return Fail(exception.Message, Failed);
        }
    }

    private static int Play(LaunchOptions options)
    {
        while (true)
        {
            // Disposed at the end of each round, so the window and the data folder's lock are
            // released before the next host claims them.
            using var host = new DesktopHost(options);
            host.Play();
            if (host.Run.Failure is { } failure)
                return Fail(failure, Failed);
            if (!host.WantsRestart)
                return 0;
        }
    }

    private static int Fail(string message, int exitCode)
    {
        ErrorOutput.WriteLine(message);
        return exitCode;
    }
}
