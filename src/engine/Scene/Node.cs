namespace Tarnhold.Engine;

/// <summary>
/// A scene object's place: in the tree, and as a rectangle anchored in its parent's. Local space has its origin at
/// the pivot and y pointing up. World space is the screen, in pixels from the bottom left.
/// </summary>
public sealed class Node
{
    private static readonly Vector2 s_center = new(0.5f);

    private readonly List<Node> _children = [];

    internal Node(SceneObject sceneObject, Node? parent)
    {
        SceneObject = sceneObject;
        Parent = parent;
        Siblings.Add(this);
    }

    public SceneObject SceneObject { get; }

    public string Name => SceneObject.Name;

    public Node? Parent { get; private set; }

    /// <summary>In drawing order: the last is on top.</summary>
    public IReadOnlyList<Node> Children => _children;

    /// <summary>The corners of the anchor, as shares of the parent's rectangle. If they differ, it stretches.</summary>
    public Vector2 AnchorMin { get; set; } = s_center;

    /// <inheritdoc cref="AnchorMin"/>
    public Vector2 AnchorMax { get; set; } = s_center;

    public Vector2 Pivot { get; set; } = s_center;

    /// <summary>The pivot, measured from the anchor.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>How much larger than its anchor the rectangle is: its size, unless it stretches.</summary>
    public Vector2 SizeBeyondAnchor { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees, anticlockwise. Not wrapped: two full turns read 720.</summary>
    public float Rotation { get; set; }

    /// <summary>The third coordinate of the local position. Drawing order comes from the tree, not from this.</summary>
    public float Depth { get; set; }

    /// <summary>Fades everything drawn here and below.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>
    /// Whether what is drawn up to the end of this subtree, with all that lies under it, is painted into a picture of
    /// its own once it holds still, and copied from there for as long as none of it changes. For a layer, such as
    /// the rooms, that other layers move over.
    /// </summary>
    public bool CachesDrawing { get; set; }

    public Vector2 Size
    {
        get => AnchorSize + SizeBeyondAnchor;
        set => SizeBeyondAnchor = value - AnchorSize;
    }

    /// <summary>The rectangle in local space.</summary>
    public Rect Rect
    {
        get
        {
            Vector2 size = Size;
            return new Rect(-size * Pivot, size * (Vector2.One - Pivot));
        }
    }

    /// <summary>The pivot, measured from the parent's pivot.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorPoint + AnchoredPosition;
        set => AnchoredPosition = value - AnchorPoint;
    }

    public Vector2 WorldPosition
    {
        get => Parent?.ToWorld(LocalPosition) ?? LocalPosition;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Rect WorldRect => Rect.Transform(LocalToWorld);

    public Matrix3x2 LocalToParent =>
        Matrix3x2.CreateScale(Scale)
        * Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation))
        * Matrix3x2.CreateTranslation(LocalPosition);

    public Matrix3x2 LocalToWorld => Parent is null ? LocalToParent : LocalToParent * Parent.LocalToWorld;

    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            Siblings.Remove(this);
            Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
        }
    }

    private List<Node> Siblings => Parent?._children ?? Run.Current.World.Roots;

    private Vector2 AnchorSize =>
        AnchorMin == AnchorMax || Parent is null ? Vector2.Zero : Parent.Size * (AnchorMax - AnchorMin);

    private Vector2 AnchorPoint => Parent?.Rect.At(AnchorMin + (AnchorMax - AnchorMin) * Pivot) ?? Vector2.Zero;

    public Vector2 ToWorld(Vector2 localPoint) => Vector2.Transform(localPoint, LocalToWorld);

    /// <summary>A screen point in local space; not a number when the node is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 worldPoint)
    {
        Matrix3x2.Invert(LocalToWorld, out Matrix3x2 inverse);
        return Vector2.Transform(worldPoint, inverse);
    }

    /// <summary>Moves the node on top of the new parent's children. Its local layout is kept.</summary>
    public void SetParent(Node? parent)
    {
        Detach();
        Parent = parent;
        Siblings.Add(this);
        SceneObject.RefreshActivity();
    }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    public void SendToBack() => SiblingIndex = 0;

    /// <summary>The node at a child's name or a path such as "a/b", active or not.</summary>
    public Node? Find(string path)
    {
        Node? node = this;
        foreach (string name in path.Split('/'))
            node = node?._children.Find(child => child.Name == name);
        return node;
    }

    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>In drawing order, parents first.</summary>
    public IEnumerable<Node> SelfAndDescendants()
    {
        Stack<Node> pending = new([this]);
        while (pending.TryPop(out Node? node))
        {
            yield return node;
            for (int i = node._children.Count - 1; i >= 0; i--)
                pending.Push(node._children[i]);
        }
    }

    public override string ToString() => SceneObject.Path;

    internal void Detach() => Siblings.Remove(this);
}
