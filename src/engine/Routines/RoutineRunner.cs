/*
 * Starts routines and resumes them once a frame, dropping those that have ended.
 */
using System.Collections;

namespace Tarnhold.Engine;

internal sealed class RoutineRunner
{
    private readonly List<Routine> _routines = [];

    public Routine Start(Component owner, IEnumerator steps)
    {
        if (!owner.SceneObject.IsActiveInScene)
            EngineLog.Warning($"A routine cannot run on the inactive {owner}.");

        var routine = new Routine(owner, steps);
        _routines.Add(routine);
        routine.Resume(Clock.Frame);
        // Makes the end final: an inactive owner could become active again before Step with its
        // Lapses unchanged.
        if (!routine.IsRunning)
            routine.Stop();
        return routine;
    }

    public void Step()
    {
        long frame = Clock.Frame;
        // Count is read on each pass because a resumed routine may start others, which join the
        // list.
        for (int i = 0; i < _routines.Count; i++)
        {
            _routines[i].Resume(frame);
            if (!_routines[i].IsRunning)
                _routines[i].Release();
        }

        _routines.RemoveAll(static routine => routine.IsReleased);
    }
}
