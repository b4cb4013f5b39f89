using System.Collections;

namespace Tarnhold.Game;

/// <summary>The framework's delayed calls and named routines. They outlive scene loads.</summary>
public sealed class DelayCallAction : Component
{
    private static readonly PerRun<DelayCallAction> s_shared =
        new(() => new SceneObject("--[DelayCallAction]--") { KeptAcrossScenes = true }.Add<DelayCallAction>());

    private readonly NamedRoutines m_Coroutines;

    private DelayCallAction() => m_Coroutines = new NamedRoutines(this);

    public static DelayCallAction Instance => s_shared.Value;

    /// <summary>Calls the action after that many seconds of scaled time.</summary>
    public void DelayStart(float Time, Action? action) => StartRoutine(Delayed.BySeconds(Time, action));

    /// <summary>Calls the action on the next frame, whatever the count.</summary>
    public void DelayStart(int Frame, Action? action) => StartRoutine(Delayed.ByOneFrame(action));

    public void DelayAction(float Time, Action? action) => DelayStart(Time, action);

    public void AddCoroutine(string name, IEnumerator routine) => m_Coroutines.Start(name, routine);

    public void RemoveCoroutine(string name) => m_Coroutines.Stop(name);
}
