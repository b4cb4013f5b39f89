namespace Tarnhold.Engine;

/// <summary>Makes the node as large as fits into its parent at a fixed shape.</summary>
public sealed class AspectFitter : Component
{
    /// <summary>Width over height.</summary>
    public float Ratio = 1;

    protected override void OnLateFrame()
    {
        if (Node.Parent is { Size: var room } && Ratio > 0)
            Node.Size = new Vector2(Ratio, 1) * Math.Min(room.X / Ratio, room.Y);
    }
}
