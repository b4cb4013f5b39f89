namespace Tarnhold.Phone;

/// <summary>Lets the game call this instance method through the bridge, by its exact Java name.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class JavaMethodAttribute(string name) : Attribute
{
    public string Name => name;
}
