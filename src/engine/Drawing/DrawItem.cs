namespace Tarnhold.Engine;

/// <summary>One step of painting a frame. Equal items paint the same pixels.</summary>
internal readonly record struct DrawItem
{
    internal enum Kinds
    {
        Picture,
        Text,
        Line,
        Mesh,
        BeginClip,
        BeginRoundClip,
        EndClip,
    }

    public Kinds Kind { get; init; }

    /// <summary>From local space to the screen.</summary>
    public Matrix3x2 Matrix { get; init; }

    public Rect Rect { get; init; }

    /// <summary>The part of the screen that it can touch.</summary>
    public Rect Bounds { get; init; }

    public Color Color { get; init; }

    public Picture? Picture { get; init; }

    /// <summary>The <see cref="TextBlock"/>, the line's points or the <see cref="Mesh"/>.</summary>
    public object? Shape { get; init; }

    public FillKind Fill { get; init; }

    /// <summary>The fill amount, the number of glyphs typed or the line's width.</summary>
    public float Amount { get; init; }

    public Color OutlineColor { get; init; }

    public float OutlineWidth { get; init; }

    public Material? Material { get; init; }

    public int MaterialRevision { get; init; }

    /// <summary>An upright picture or fill, whole and at full strength: it hides all that its pixels would.</summary>
    public bool IsPlainRectangle =>
        this is { Kind: Kinds.Picture, Color.A: >= 1, Fill: FillKind.None, Material: null, Matrix.M12: 0 };
}
