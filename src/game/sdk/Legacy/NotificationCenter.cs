namespace Tarnhold.Game.Vantrel.SDK;

/// <summary>The observer list that came before the event bus. It also calls observers without an owner.</summary>
public sealed class NotificationCenter
{
    private static readonly PerRun<NotificationCenter> m_Instance = new(() => new NotificationCenter());

    private readonly ListenerTable _observers = new();

    public static NotificationCenter Instance => m_Instance.Value;

    public void addObserver(Action<object?> action, object? regTaget, NotificationName enumName) =>
        _observers[enumName.ToString()].Add(new ListenerTable.Entry(regTaget, action));

    public void RemoveObserver(object? regTaget) => _observers.RemoveOwner(regTaget);

    public void DoNotificationCenter(NotificationName enumName, object? args = null) =>
        _observers.Call(enumName.ToString(), args, _ => true);
}
