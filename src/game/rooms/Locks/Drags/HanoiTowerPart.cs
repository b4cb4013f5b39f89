namespace Tarnhold.Game;

/// <summary>A disc of a <see cref="LockHanoiTowerBase"/>, which tells it its number and column.</summary>
public class HanoiTowerPart : DragBase
{
    private bool _isLifted;

    public int m_ColIndex { get; internal set; }

    public int m_Key { get; internal set; }

    public LockHanoiTowerBase? m_Lock { get; internal set; }

    public Image m_Trigger => Get<Image>();

    /// <summary>The disc leaves its column, so that it follows the pointer and passes in front of the others.</summary>
    public override void OnBeginDrag(PointerEvent pointer)
    {
        if (m_Lock is null)
            return;
        _isLifted = true;
        Vector2 position = Node.WorldPosition;
        Node.SetParent(m_Lock.Node);
        Node.WorldPosition = position;
        base.OnBeginDrag(pointer);
    }

    public override void OnDrag(PointerEvent pointer)
    {
        if (_isLifted)
            base.OnDrag(pointer);
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        if (_isLifted)
            m_Lock?.ChargeMove(this);
        _isLifted = false;
    }

    /// <summary>A drag gets no end if the pop-up closes during it.</summary>
    protected override void OnDisable()
    {
        if (_isLifted)
            m_Lock?.Restack();
        _isLifted = false;
    }
}
