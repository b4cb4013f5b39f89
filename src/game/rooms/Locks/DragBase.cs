namespace Tarnhold.Game;

/// <summary>A part that follows the pointer, held by the point at which it was grabbed.</summary>
public class DragBase : Component, IDragHandler
{
    /// <summary>The limits of the anchored position.</summary>
    public Vector2 m_Max = new(9999);

    /// <inheritdoc cref="m_Max"/>
    public Vector2 m_Min = new(-9999);

    public Node m_trans => Node;

    /// <summary>The space in which the part moves.</summary>
    public Node m_parent => Node.Parent!;

    public bool m_Init { get; private set; }

    /// <summary>Where the drag last put it.</summary>
    public Vector2 m_NowPos { get; protected set; }

    /// <summary>From the pointer to the anchored position.</summary>
    protected Vector2 m_Offset { get; set; }

    /// <summary>Runs when the part is created, unless its puzzle has called it earlier.</summary>
    public virtual void Init() => m_Init = true;

    public virtual void OnBeginDrag(PointerEvent pointer) =>
        m_Offset = m_trans.AnchoredPosition - m_parent.ToLocal(pointer.Position);

    public virtual void OnDrag(PointerEvent pointer)
    {
        m_NowPos = Vector2.Clamp(m_parent.ToLocal(pointer.Position) + m_Offset, m_Min, m_Max);
        m_trans.AnchoredPosition = m_NowPos;
    }

    public virtual void OnEndDrag(PointerEvent pointer)
    {
    }

    protected override void OnCreate()
    {
        if (!m_Init)
            Init();
    }
}
