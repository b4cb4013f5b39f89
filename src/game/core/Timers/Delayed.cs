using System.Collections;

namespace Tarnhold.Game;

/// <summary>The steps of a routine that calls an action later.</summary>
public static class Delayed
{
    public static IEnumerator ByOneFrame(Action? action)
    {
        yield return null;
        action?.Invoke();
    }

    /// <summary>Counts in scaled time.</summary>
    public static IEnumerator BySeconds(float seconds, Action? action)
    {
        yield return Wait.Seconds(seconds);
        action?.Invoke();
    }
}
