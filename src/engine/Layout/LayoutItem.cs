namespace Tarnhold.Engine;

/// <summary>How the parent's <see cref="StackLayout"/> treats this node.</summary>
public sealed class LayoutItem : Component
{
    /// <summary>The layout neither moves the node nor leaves room for it.</summary>
    public bool Ignored;
}
