namespace Tarnhold.Game.V_SDK;

/// <summary>The event bus, for the main thread. A listener's failure ends the send and reaches the sender.</summary>
public static class EventCenter
{
    private static readonly PerRun<ListenerTable> s_listeners = new(() => new ListenerTable());

    public static void AddEvent(object? regTaget, string Name, Action<object?>? action) =>
        s_listeners.Value[Name].Add(new ListenerTable.Entry(regTaget, action));

    public static void AddEvent(object? regTaget, EventCenterName Name, Action<object?>? action) =>
        AddEvent(regTaget, Name.ToString(), action);

    /// <summary>Makes this the key's only listener.</summary>
    public static void SetEvent(object? regTaget, string Name, Action<object?>? action)
    {
        s_listeners.Value[Name].Clear();
        AddEvent(regTaget, Name, action);
    }

    public static void SetEvent(object? regTaget, EventCenterName Name, Action<object?>? action) =>
        SetEvent(regTaget, Name.ToString(), action);

    /// <summary>Removes all of an owner's listeners.</summary>
    public static void RemoveEvent(object? regTaget) => s_listeners.Value.RemoveOwner(regTaget);

    /// <summary>Calls the key's listeners in order, and then drops those without an owner or an action.</summary>
    public static void SendEvent(string Name, object? args = null)
    {
        s_listeners.Value.Call(Name, args, IsWhole);
        s_listeners.Value[Name].RemoveAll(entry => !IsWhole(entry));
    }

    public static void SendEvent(EventCenterName Name, object? args = null) => SendEvent(Name.ToString(), args);

    private static bool IsWhole(ListenerTable.Entry entry) => entry is { regTaget: not null, action: not null };
}
