using Tarnhold.Services;

namespace Tarnhold.Dev;

/// <summary>Runs the stand-in for the maker's online services until it is stopped.</summary>
internal sealed class ServicesCommand : ICommand
{
    public string Name => "services";

    public string Help =>
        "[--port N]\nServes the maker's stand-in services on loopback until Ctrl+C, logging each request.";

    public int Run(Arguments arguments)
    {
        int port = arguments.Number("--port") ?? 0;
        arguments.End();

        using var server = new MakerServices(MakerServices.All(), port);
        Console.WriteLine($"Serving on {server.Url}");
        using var stop = new ManualResetEventSlim();
        Console.CancelKeyPress += (_, press) =>
        {
            // Without this the runtime would end the process at once, and the server would not be
            // disposed.
            press.Cancel = true;
            stop.Set();
        };
        int shown = 0;
        // The wait is also the pause between looks at the log: false after 200 ms, true once
        // stopped. The index shown carries over, so each entry prints once.
        while (!stop.Wait(200))
        {
            lock (server.Log)
                for (; shown < server.Log.Count; shown++)
                    Console.WriteLine($"{server.Log[shown].Status} {server.Log[shown].Request.Method} "
                        + server.Log[shown].Request.Path);
        }

        return 0;
    }
}
