/*
 * Starts the game and the bare window alternately on one virtual display and returns the median
 * time each takes until the display is no longer empty. Taking turns spreads a slow spell of the
 * machine over both programs.
 */
using System.Diagnostics;
using SkiaSharp;

namespace Tarnhold.Dev;

/// <summary>Times the two programs from outside, in turns: from starting the process to its first pixels.</summary>
internal static class StartBench
{
    /// <summary>
    /// An odd count, so the median is the time of one actual round.
    /// </summary>
    private const int Rounds = 9;

    private static readonly string s_game = Path.Combine(AppContext.BaseDirectory, "tarnhold");

    public static (double Game, double Bare) Measure(SKSizeI size, string picture, string dataFolder)
    {
        using var display = new VirtualDisplay(size);
        ProcessStartInfo game = display.StartInfo(s_game, "--data-dir", dataFolder);
        ProcessStartInfo bare = display.StartInfo(BareWindow.Program, picture);
        (double Game, double Bare)[] rounds =
            [.. Enumerable.Range(0, Rounds).Select(_ => (Time(game, display), Time(bare, display)))];
        return (rounds.Select(round => round.Game).Median(), rounds.Select(round => round.Bare).Median());
    }

    private static double Time(ProcessStartInfo program, VirtualDisplay display)
    {
        // The last program's window must be gone first, or the next timing would end at once.
        while (!display.IsEmpty)
            Thread.Sleep(1);

        long start = Stopwatch.GetTimestamp();
        using Process process = Process.Start(program)!;
        while (display.IsEmpty)
        {
            // Waiting one millisecond for an exit also paces the polling, and a program that dies
            // early raises an error instead of looping forever.
            if (process.WaitForExit(1))
                throw new InvalidOperationException($"{program.FileName} died: {process.StandardError.ReadToEnd()}");
        }

        // Read before the kill, so that shutting down is not counted.
        double milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        process.Kill();
        process.WaitForExit();
        return milliseconds;
    }
}
