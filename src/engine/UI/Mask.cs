namespace Tarnhold.Engine;

/// <summary>While enabled, what lies below the node is drawn and hit only inside its rectangle.</summary>
public sealed class Mask : Component
{
    /// <summary>Uses the ellipse inside the rectangle instead.</summary>
    public bool Round;

    public bool Contains(Vector2 point)
    {
        Rect rect = Node.Rect;
        return Round ? ((point - rect.Center) / rect.Size).Length() <= 0.5f : rect.Contains(point);
    }
}
