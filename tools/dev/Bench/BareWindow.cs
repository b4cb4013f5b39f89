/*
 * Runs the bare picture window as a child process and exchanges lines with it: an empty line asks
 * for a frame, and the answer is its time in milliseconds. Calls must not overlap, since answers
 * are matched to requests by order alone.
 */
using System.Diagnostics;
using System.Globalization;
using SkiaSharp;

namespace Tarnhold.Dev;

/// <summary>The yardstick in tools/bare, kept running on a display of its own to take turns with the game.</summary>
internal sealed class BareWindow : IDisposable
{
    public static readonly string Program = Path.Combine(AppContext.BaseDirectory, "Tarnhold.Bare");

    private readonly VirtualDisplay _display;
    private readonly Process _process;

    public BareWindow(SKSizeI size, string picture)
    {
        _display = new VirtualDisplay(size);
        _process = Process.Start(_display.StartInfo(Program, picture, "--fill"))!;
    }

    public long PeakMemory
    {
        get
        {
            // Process caches its figures, so without a refresh the peak could be an old one.
            _process.Refresh();
            return _process.PeakWorkingSet64;
        }
    }

    /// <returns>The milliseconds that it took.</returns>
    public double DrawFrame()
    {
        _process.StandardInput.WriteLine();
        string answer = _process.StandardOutput.ReadLine()
            ?? throw new InvalidOperationException($"The bare window died: {_process.StandardError.ReadToEnd()}");
        return double.Parse(answer, CultureInfo.InvariantCulture);
    }

    public void Dispose()
    {
        // End of input ends the program's loop. Its display is taken down after it has exited.
        _process.StandardInput.Close();
        _process.WaitForExit();
        _process.Dispose();
        _display.Dispose();
    }
}
