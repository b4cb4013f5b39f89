/*
 * Carries the game's calls to a plain object by reflection: Call picks the first public method
 * whose JavaMethod name and parameters fit, runs it, and turns an exception from it into a
 * JavaException.
 */
using System.Reflection;

namespace Tarnhold.Phone;

/// <summary>
/// The game's handle on an object of the Java side. As on a phone, a call needs the right name and argument types.
/// </summary>
internal sealed class JavaHandle(object target) : IJavaObject
{
    private object Target => target;

    public object? Call(string method, params object?[] arguments)
    {
        // Handles among the arguments are opened first, since the methods declare the real types,
        // such as Activity.
        object?[] values = [.. arguments.Select(argument => argument is JavaHandle handle ? handle.Target : argument)];
        MethodInfo match = target.GetType().GetMethods().FirstOrDefault(each => Answers(each, method, values))
            ?? throw new JavaException($"{target.GetType().Name} has no method {method} for these arguments.");

        try
        {
            object? result = match.Invoke(target, values);
            // Other objects are wrapped, so that the game can call them in turn.
            return result is null or string or ValueType ? result : new JavaHandle(result);
        }
        catch (TargetInvocationException wrapper) when (wrapper.InnerException is { } cause)
        {
            throw new JavaException($"{method} failed: {cause.Message}", cause);
        }
    }

    private static bool Answers(MethodInfo candidate, string name, object?[] values) =>
        candidate.GetCustomAttributes<JavaMethodAttribute>().Any(attribute => attribute.Name == name)
        && candidate.GetParameters() is var parameters
        && parameters.Length == values.Length
        && parameters.Zip(values, (parameter, value) => Takes(parameter.ParameterType, value)).All(takes => takes);

    /// <summary>
    /// Numbers are not widened: an int does not fit a long parameter. Null fits reference types
    /// only.
    /// </summary>
    private static bool Takes(Type type, object? value) =>
        value is null ? !type.IsValueType : type.IsInstanceOfType(value);
}
