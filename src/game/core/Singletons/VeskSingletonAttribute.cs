namespace Tarnhold.Game;

/// <summary>Where in the scene tree a scene-object singleton lives.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class VeskSingletonAttribute(string pathInHierarchy, bool dontDestroy = true) : Attribute
{
    /// <summary>Names joined by "/", starting with a top-level object.</summary>
    public string PathInHierarchy => pathInHierarchy;

    /// <summary>Whether the top-level object is kept across scene loads.</summary>
    public bool DontDestroy => dontDestroy;
}
