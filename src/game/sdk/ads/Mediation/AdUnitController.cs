namespace Tarnhold.Game;

/// <summary>Keeps one ad unit loaded: at once after a show, and with growing pauses after failed loads.</summary>
/// <typeparam name="TSelf">The deriving class, so that its set-up calls can be chained.</typeparam>
public abstract class AdUnitController<TSelf> where TSelf : AdUnitController<TSelf>
{
    // The longest pause is 2 to this power, in seconds.
    private const int LongestBackOff = 6;

    private readonly List<Action<string>> OnADDismissedEventL = [];
    private bool isInit;
    private bool isSetAdId;
    private int retryAttempt;

    protected string adUnitId { get; private set; } = "";

    protected abstract string NotInitializedLine { get; }

    protected abstract string NoAdIdLine { get; }

    protected abstract bool IsLoaded { get; }

    public TSelf SetAdId(string id)
    {
        adUnitId = id;
        isSetAdId = true;
        return (TSelf)this;
    }

    /// <summary>Inherits the listeners of the controller that this one replaces, which then falls silent.</summary>
    public virtual TSelf TakeOverFrom(TSelf? previous)
    {
        if (previous != null)
        {
            OnADDismissedEventL.AddRange(previous.OnADDismissedEventL);
            previous.Unsubscribe();
            previous.isInit = false;
        }

        return (TSelf)this;
    }

    public bool CheckIsInitAndSetAdId()
    {
        if (!isInit || !isSetAdId)
            EngineLog.Info(isInit ? NoAdIdLine : NotInitializedLine);
        return isInit && isSetAdId;
    }

    public bool CheckAdIsReady() => CheckIsInitAndSetAdId() && IsLoaded;

    public void AddOnADDismissedEvent(Action<string> listener) => Add(OnADDismissedEventL, listener);

    public void RemoveOnADDismissedEvent(Action<string> listener) => Remove(OnADDismissedEventL, listener);

    protected abstract void Subscribe();

    protected abstract void Unsubscribe();

    protected abstract void RequestLoad();

    protected TSelf Initialize()
    {
        if (!isInit)
            Subscribe();
        isInit = true;
        return (TSelf)this;
    }

    protected TSelf Load()
    {
        if (CheckIsInitAndSetAdId())
            RequestLoad();
        return (TSelf)this;
    }

    protected void Add<T>(List<T> listeners, T listener)
    {
        if (CheckIsInitAndSetAdId() && !listeners.Contains(listener))
            listeners.Add(listener);
    }

    protected void Remove<T>(List<T> listeners, T listener)
    {
        if (CheckIsInitAndSetAdId())
            listeners.Remove(listener);
    }

    protected void HandleLoaded(string line)
    {
        EngineLog.Info(line);
        retryAttempt = 0;
    }

    protected void HandleLoadFailed(string line)
    {
        EngineLog.Info(line);
        retryAttempt++;
        V_SDK.DelayCallAction.Instance.DelayStart(1 << Math.Min(LongestBackOff, retryAttempt), () =>
        {
            // Another controller may have taken over in the meantime.
            if (isInit)
                Load();
        });
    }

    protected void HandleFailedToDisplay(string line)
    {
        EngineLog.Info(line);
        Load();
    }

    protected void HandleHidden(string line, string id)
    {
        EngineLog.Info(line);
        foreach (var listener in OnADDismissedEventL.ToArray())
            listener(id);
        Load();
    }
}
