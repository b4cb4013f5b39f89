using System.Diagnostics;

namespace Tarnhold.Desktop;

/// <summary>Sleeps between frames. A frame that ends late is not made up for with a burst of short ones.</summary>
public sealed class FramePacer
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private TimeSpan _lastFrame;
    private TimeSpan _due;

    /// <returns>The seconds since the last frame began.</returns>
    public float WaitForNextFrame(int framesPerSecond)
    {
        TimeSpan now = _clock.Elapsed;
        _due += TimeSpan.FromSeconds(1.0 / Math.Max(1, framesPerSecond));
        if (_due > now)
            SDL_DelayNS((ulong)(_due - now).TotalNanoseconds);
        else
            _due = now;

        TimeSpan passed = _clock.Elapsed - _lastFrame;
        _lastFrame += passed;
        return (float)passed.TotalSeconds;
    }
}
