namespace Tarnhold.Game;

/// <summary>The window card, which is dragged over the notebook until it lies on its place.</summary>
public sealed class TaRoomCardMove : OperationBase, IDragHandler
{
    /// <summary>Not read.</summary>
    public Image? m_image;

    public Vector2 m_MaxPos = new(240, 200);
    public Vector2 m_MinPos = new(-240, -200);
    public Vector2 m_targetPoint;

    /// <summary>How far from the target a drop may be, along each axis.</summary>
    public float m_excursion;

    public bool dragging { get; private set; }

    public bool isMove { get; private set; } = true;

    /// <summary>The index of the page that the notebook shows.</summary>
    public int page { get; internal set; }

    public override void Init()
    {
        if (IsDone)
            Lay();
    }

    public void OnBeginDrag(PointerEvent pointer) => dragging = isMove;

    public void OnDrag(PointerEvent pointer)
    {
        if (dragging)
            Node.AnchoredPosition = Vector2.Clamp(Node.Parent!.ToLocal(pointer.Position), m_MinPos, m_MaxPos);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        dragging = false;
        Vector2 miss = Vector2.Abs(Node.AnchoredPosition - m_targetPoint);
        if (!isMove || page != RoomNoteBookPanel.CardPage || miss.X > m_excursion || miss.Y >= m_excursion)
            return;

        Lay();
        CompleteTween();
        m_Value = 1;
    }

    private void Lay()
    {
        Node.AnchoredPosition = m_targetPoint;
        isMove = false;
    }
}
