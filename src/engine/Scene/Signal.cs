using System.Reflection;

namespace Tarnhold.Engine;

/// <summary>A list of calls that templates and code can both add to. They run in the order they were added.</summary>
public class Signal
{
    private Action? _listeners;

    public bool HasListeners => _listeners is not null;

    public void Add(Action listener) => _listeners += listener;

    public void Remove(Action listener) => _listeners -= listener;

    public void Clear() => _listeners = null;

    public void Invoke() => _listeners?.Invoke();

    internal static Action Bind(object target, MethodInfo method, object?[] arguments) =>
        () => method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null);
}
