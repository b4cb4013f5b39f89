namespace Tarnhold.Engine;

/// <summary>Something drawn in its node's rectangle. An object has at most one; a disabled one is not there.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer hits it. Being transparent makes no difference to that.</summary>
    public bool Clickable { get; set; }

    /// <summary>Its alpha also fades what is drawn below its node, such as the words on a note.</summary>
    public bool FadesChildren { get; set; }

    public Material? Material { get; set; }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>A button's answer to the pointer, kept apart from the colour that scripts set.</summary>
    internal Color Tint { get; set; } = Color.White;

    /// <summary>The hit test, for a point in the node's local space.</summary>
    public virtual bool Contains(Vector2 point) => Node.Rect.Contains(point);

    /// <summary>Describes the graphic in local space, in white; the list applies colour and placement.</summary>
    protected internal abstract void Draw(DrawList list);
}
