using System.Collections;

namespace Tarnhold.Game.V_SDK;

/// <summary>The SDK layer's own delayed calls, named routines and named per-frame actions.</summary>
[VeskSingleton("[DelayCallAction]")]
public sealed class DelayCallAction : VeskSingleton<DelayCallAction>
{
    private readonly NamedRoutines m_Coroutines;
    private readonly Dictionary<string, Action<float>?> updateActions = [];

    // Actions that were added while the others ran; they start in the next frame.
    private readonly Dictionary<string, Action<float>?> updateActionsTempDic = [];
    private bool isRunAction;

    private DelayCallAction() => m_Coroutines = new NamedRoutines(this);

    /// <summary>There is nothing to prepare: the first use of the instance makes it.</summary>
    public static void Create() { }

    public void AddCoroutine(string name, IEnumerator action) => m_Coroutines.Start(name, action);

    public void RemoveCoroutine(string name) => m_Coroutines.Stop(name);

    public void RemoveAllCoroutine() => m_Coroutines.StopAll();

    /// <summary>Calls the action after that many seconds of scaled time.</summary>
    public void DelayStart(float Time, Action? Action) => StartRoutine(DelayFloat(Time, Action));

    public void DelayAction(float Time, Action? Action) => DelayStart(Time, Action);

    public void NextFrame(Action? Action) => StartRoutine(Delay(Action));

    public IEnumerator Delay(Action? Action) => Delayed.ByOneFrame(Action);

    public IEnumerator DelayFloat(float Time, Action? Action) => Delayed.BySeconds(Time, Action);

    /// <summary>The action gets every frame's time step, and replaces one of the same name.</summary>
    public void AddUpdateAction(string name, Action<float>? action) =>
        (isRunAction ? updateActionsTempDic : updateActions)[name] = action;

    public void RemoveUpdateAction(string name) => updateActions.Remove(name);

    public void RemoveAllUpdateAction() => updateActions.Clear();

    protected override void OnFrame()
    {
        isRunAction = true;
        try
        {
            foreach (var (_, action) in updateActions)
                action?.Invoke(Clock.Delta);
        }
        finally
        {
            isRunAction = false;
            foreach (var (name, action) in updateActionsTempDic)
                AddUpdateAction(name, action);
            updateActionsTempDic.Clear();
        }
    }
}
