namespace Tarnhold.Game;

/// <summary>Listeners by key, each with the object that owns it, in the order they were added.</summary>
internal sealed class ListenerTable
{
    private readonly Dictionary<string, List<Entry>> notifyDic = [];

    public List<Entry> this[string key] => notifyDic.TryGetValue(key, out var entries) ? entries : notifyDic[key] = [];

    public void RemoveOwner(object? owner)
    {
        foreach (var entries in notifyDic.Values)
            entries.RemoveAll(entry => ReferenceEquals(entry.regTaget, owner));
    }

    /// <summary>Calls the listeners, those added meanwhile too. One that removes itself hides no other.</summary>
    public void Call(string key, object? args, Predicate<Entry> isCalled)
    {
        var entries = this[key];
        HashSet<Entry> passed = [];
        while (entries.Find(entry => !passed.Contains(entry)) is { } next)
        {
            passed.Add(next);
            if (isCalled(next))
                next.action?.Invoke(args);
        }
    }

    public sealed class Entry(object? owner, Action<object?>? listener)
    {
        public object? regTaget => owner;

        public Action<object?>? action => listener;
    }
}
