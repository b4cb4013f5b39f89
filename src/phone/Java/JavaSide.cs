namespace Tarnhold.Phone;

/// <summary>
/// The phone's Java classes, played by plain objects. To add one, mark an object's methods with
/// <see cref="JavaMethodAttribute"/> and register it here under the class's Java name.
/// </summary>
public sealed class JavaSide(object activity) : IJavaBridge
{
    private readonly Dictionary<string, object> _statics = [];
    private readonly Dictionary<string, Func<object>> _constructors = [];

    public IJavaObject CurrentActivity { get; } = new JavaHandle(activity);

    /// <summary>The object's methods answer the static calls on the class.</summary>
    public void AddStatics(string className, object statics) => _statics[className] = statics;

    public void AddConstructor(string className, Func<object> make) => _constructors[className] = make;

    public IJavaObject FindClass(string className) =>
        new JavaHandle(_statics.GetValueOrDefault(className) ?? throw Missing(className));

    public IJavaObject New(string className) =>
        new JavaHandle(_constructors.GetValueOrDefault(className)?.Invoke() ?? throw Missing(className));

    private static JavaException Missing(string className) => new($"The class {className} was not found.");
}
