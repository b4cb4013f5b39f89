namespace Tarnhold.Engine;

/// <summary>A handle on a Java object, or on the static side of a class.</summary>
public interface IJavaObject
{
    /// <summary>Calls a method by name. Objects go in and come out as handles.</summary>
    /// <exception cref="JavaException">There is no such method, or it failed.</exception>
    object? Call(string method, params object?[] arguments);

    /// <inheritdoc cref="Call"/>
    T Call<T>(string method, params object?[] arguments) => (T)Call(method, arguments)!;
}
