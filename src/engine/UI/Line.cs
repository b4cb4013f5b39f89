namespace Tarnhold.Engine;

/// <summary>A stroke through points of the node's local space.</summary>
public sealed class Line : Graphic
{
    public float Width = 6;

    /// <summary>To change the line, give it a new array: the old one counts as drawn.</summary>
    public Vector2[] Points = [];

    protected internal override void Draw(DrawList list) => list.AddLine(Points, Width);
}
