/*
 * Plays enumerators as a stack, so that steps can wait on other steps. RoutineRunner calls Resume,
 * which advances the top enumerator until a yielded value ends the turn, and calls Release once
 * IsRunning is false. An exception stops the whole routine and is reported.
 */
using System.Collections;

namespace Tarnhold.Engine;

/// <summary>Work spread over frames on behalf of a component. See <see cref="Component.StartRoutine"/>.</summary>
public sealed class Routine
{
    private readonly Component _owner;
    /// <summary>
    /// Compared with the owner's present count, so switching the owner off and on again does not
    /// revive the routine.
    /// </summary>
    private readonly int _ownerLapses;
    private readonly Stack<IEnumerator> _steps = [];
    private long _lastFrame = -1;
    private bool _isStopped;

    internal Routine(Component owner, IEnumerator steps)
    {
        _owner = owner;
        _ownerLapses = owner.Lapses;
        _steps.Push(steps);
    }

    public bool IsRunning =>
        !_isStopped && _steps.Count > 0 && _owner.Lapses == _ownerLapses && _owner.SceneObject.IsActiveInScene;

    internal bool IsReleased => _steps.Count == 0;

    public void Stop() => _isStopped = true;

    internal void Resume(long frame)
    {
        // Start already resumes a new routine, so Step in the same frame must not advance it
        // again.
        if (frame == _lastFrame)
            return;

        _lastFrame = frame;
        try
        {
            RunToNextWait();
        }
        catch (Exception exception)
        {
            Stop();
            Faults.Report(exception, _owner.SceneObject);
        }
    }

    /// <summary>Lets the steps of a routine that was cut short run their finally blocks.</summary>
    internal void Release()
    {
        // Innermost first; the emptied stack then makes IsReleased true.
        while (_steps.TryPop(out IEnumerator? steps))
            Faults.Guard(static each => (each as IDisposable)?.Dispose(), steps, _owner.SceneObject);
    }

    private static IEnumerator EndOf(Routine other) => Wait.Until(() => !other.IsRunning);

    private void RunToNextWait()
    {
        while (IsRunning)
        {
            IEnumerator steps = _steps.Peek();
            if (!steps.MoveNext())
            {
                // The outer steps go on in the same frame, without an extra wait.
                _steps.Pop();
                continue;
            }

            switch (steps.Current)
            {
                case IEnumerator inner:
                    _steps.Push(inner);
                    break;
                case Routine other:
                    _steps.Push(EndOf(other));
                    break;
                default:
                    return;
            }
        }
    }
}
