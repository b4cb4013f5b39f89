using System.Collections;

namespace Tarnhold.Game;

/// <summary>A component's routines by name. Starting one stops the one that had the name before.</summary>
public sealed class NamedRoutines(Component owner)
{
    private readonly Dictionary<string, Routine> _routines = [];

    public void Start(string name, IEnumerator steps)
    {
        Stop(name);
        _routines[name] = owner.StartRoutine(steps);
    }

    public void Stop(string name)
    {
        if (_routines.Remove(name, out var routine))
            routine.Stop();
    }

    public void StopAll()
    {
        foreach (var routine in _routines.Values)
            routine.Stop();
        _routines.Clear();
    }
}
