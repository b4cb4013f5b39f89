using System.Collections;

namespace Tarnhold.Game;

/// <summary>Named routines and delayed actions that outlive whoever starts them.</summary>
public sealed class CoroutineManager : ShellManager<CoroutineManager>
{
    private readonly Dictionary<string, Routine> m_Coroutines = [];

    /// <summary>Starts a routine in place of the one of that name.</summary>
    public void AddCoroutine(string name, IEnumerator action)
    {
        RemoveCoroutine(name);
        m_Coroutines[name] = StartRoutine(action);
    }

    public void RemoveCoroutine(string name)
    {
        if (m_Coroutines.Remove(name, out Routine? routine))
            routine.Stop();
    }

    /// <summary>Runs the action in the next frame, whatever the count.</summary>
    public void DelayStart(int frames, Action? action) => StartRoutine(After(null, action));

    public void DelayStart(float seconds, Action? action) => StartRoutine(After(Wait.Seconds(seconds), action));

    private static IEnumerator After(IEnumerator? wait, Action? action)
    {
        yield return wait;
        action?.Invoke();
    }
}
