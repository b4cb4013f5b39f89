using System.Diagnostics;
using Tarnhold.Dev;

namespace Tarnhold.Tests;

/// <summary>The real executable, running.</summary>
internal sealed class GameProcess : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process _process;
    private readonly Task<string> _output;
    private readonly Task<string> _errors;

    /// <param name="locale">The desktop's language, whatever that of the shell that runs the tests.</param>
    public GameProcess(ProcessStartInfo start, string locale = "en_GB")
    {
        start.RedirectStandardOutput = start.RedirectStandardError = true;
        start.Environment["SDL_PREFERRED_LOCALES"] = locale;
        _process = Process.Start(start)!;
        _output = _process.StandardOutput.ReadToEndAsync();
        _errors = _process.StandardError.ReadToEndAsync();
    }

    public GameProcess(VirtualDisplay display, params string[] arguments)
        : this(display.StartInfo(Executable, arguments))
    {
    }

    public static string Executable => Path.Combine(AppContext.BaseDirectory, "tarnhold");

    /// <summary>Waits for it to end by itself.</summary>
    public Outcome Finish()
    {
        Assert.True(_process.WaitForExit(Patience), "The game did not exit.");
        return new Outcome(
            _process.ExitCode, _output.Result, _errors.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>Asks it to quit, as the desktop does.</summary>
    public Outcome Quit()
    {
        Signal("TERM");
        return Finish();
    }

    public void Signal(string name) => _process.Signal(name);

    public void WaitUntil(Func<bool> condition, string what)
    {
        for (var clock = Stopwatch.StartNew(); !condition();)
        {
            if (_process.WaitForExit(50))
                Assert.Fail($"The game exited before {what}: {_errors.Result}");
            Assert.True(clock.Elapsed < Patience, $"Waited in vain for {what}.");
        }
    }

    public void Dispose()
    {
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }

    internal sealed record Outcome(int ExitCode, string Output, string[] ErrorLines)
    {
        /// <summary>
        /// The lines that the game wrote itself. Native libraries may add their own, depending on the shell that
        /// started the game (the window library, for one, complains when the desktop's runtime folder is not set).
        /// </summary>
        public string[] OwnErrorLines =>
            [.. ErrorLines.Where(line => line.StartsWith("tarnhold: ", StringComparison.Ordinal))];
    }
}
