namespace Tarnhold.Engine;

/// <summary>Puts the active children in a column from the top down, or in a row, centred across it.</summary>
public sealed class StackLayout : Component
{
    public bool Horizontal;
    public float Spacing;

    /// <summary>Room before the first child and after the last.</summary>
    public float Padding;

    public Alignment Align;

    /// <summary>Makes this node as long as its children need.</summary>
    public bool FitsContent;

    /// <summary>Lays out now, which otherwise happens at the end of each frame.</summary>
    public void Arrange()
    {
        IReadOnlyList<Node> children = Node.Children;
        float length = 2 * Padding - Spacing;
        for (int i = 0; i < children.Count; i++)
            length += TakesPart(children[i]) ? LengthOf(children[i].Size) + Spacing : 0;
        if (FitsContent)
            Node.Size = Horizontal ? Node.Size with { X = length } : Node.Size with { Y = length };

        Rect rect = Node.Rect;
        Vector2 direction = Horizontal ? Vector2.UnitX : -Vector2.UnitY;
        float room = LengthOf(rect.Size);
        float offset = -room / 2 + (room - length) * (int)Align / 2 + Padding;
        for (int i = 0; i < children.Count; i++)
        {
            Node child = children[i];
            if (!TakesPart(child))
                continue;

            float own = LengthOf(child.Size);
            child.LocalPosition = rect.Center + direction * (offset + own / 2) - child.Rect.Center;
            offset += own + Spacing;
        }
    }

    protected override void OnLateFrame() => Arrange();

    private static bool TakesPart(Node child) =>
        child.SceneObject.Active && child.SceneObject.Find<LayoutItem>() is not { Ignored: true };

    private float LengthOf(Vector2 size) => Horizontal ? size.X : size.Y;
}
