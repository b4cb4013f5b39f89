namespace Tarnhold.Engine;

/// <summary>Marks a static method that runs before the first scene loads, lowest order first.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class StartUpHookAttribute(int order = 0) : Attribute
{
    public int Order { get; } = order;
}
