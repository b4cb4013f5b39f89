namespace Tarnhold.Game;

/// <summary>The knob of a <see cref="LockRockerBase"/>. One drag moves it one cell up, down, left or right.</summary>
public class RockerPart : DragBase, IChecksContent
{
    public int m_RowCount = 3;
    public int m_ColCount = 3;

    /// <summary>From one cell to the next.</summary>
    public int m_OffsetDis = 100;

    public int m_NowRowIndex = 1;
    public int m_NowColIndex = 1;

    private bool _isHeld;

    public LockRockerBase? m_Lock { get; internal set; }

    public Image m_Trigger => Get<Image>();

    /// <summary>A shorter drag slides back.</summary>
    public float m_MinMoveDis => 0.15f * m_OffsetDis;

    public float m_MoveSpeed => 2f * m_OffsetDis;

    public int m_DefaultRowIndex { get; private set; }

    public int m_DefaultColIndex { get; private set; }

    public Vector2 m_DefaultPos { get; private set; }

    /// <summary>The position of the current cell.</summary>
    public Vector2 m_RegionPos { get; private set; }

    public override void Init()
    {
        base.Init();
        (m_DefaultRowIndex, m_DefaultColIndex) = (m_NowRowIndex, m_NowColIndex);
        m_DefaultPos = m_RegionPos = Node.AnchoredPosition;
        CalculateMinMax();
    }

    public override void OnBeginDrag(PointerEvent pointer)
    {
        base.OnBeginDrag(pointer);
        _isHeld = true;
        m_Trigger.Clickable = false;
    }

    public override void OnDrag(PointerEvent pointer)
    {
        base.OnDrag(pointer);
        Vector2 push = AlongOneAxis(Node.AnchoredPosition - m_RegionPos);
        if (push.Length() > m_MinMoveDis)
            Node.AnchoredPosition = m_RegionPos + push;
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        _isHeld = false;
        Vector2 push = AlongOneAxis(Node.AnchoredPosition - m_RegionPos);
        if (push.Length() < m_MinMoveDis)
        {
            SlideToCell(push.Length());
            return;
        }

        (int right, int up) = (Math.Sign(push.X), Math.Sign(push.Y));
        m_NowColIndex += right;
        m_NowRowIndex -= up;
        m_RegionPos += m_OffsetDis * new Vector2(right, up);
        CalculateMinMax();
        Tween slide = SlideToCell(m_OffsetDis - push.Length());
        m_Lock?.AddMyKey(NumberOf(m_NowColIndex, m_NowRowIndex), slide);
    }

    /// <summary>Limits the next drag to the neighbouring cells that exist.</summary>
    public void CalculateMinMax()
    {
        m_Min = m_RegionPos - new Vector2(Room(-1, 0), Room(0, 1));
        m_Max = m_RegionPos + new Vector2(Room(1, 0), Room(0, -1));

        int Room(int right, int down) => IsCell(m_NowColIndex + right, m_NowRowIndex + down) ? m_OffsetDis : 0;
    }

    public void ResetRocker()
    {
        Tweens.Stop(Node);
        m_Trigger.Clickable = true;
        (m_NowRowIndex, m_NowColIndex) = (m_DefaultRowIndex, m_DefaultColIndex);
        Node.AnchoredPosition = m_RegionPos = m_DefaultPos;
        CalculateMinMax();
    }

    public IEnumerable<string> FindContentProblems() => new ContentProblems()
        .Positive(m_OffsetDis)
        .Require(IsCell(m_NowColIndex, m_NowRowIndex), "The knob starts outside its grid.");

    /// <summary>Whether some path from the current cell spells the code.</summary>
    internal bool CanSpell(string code) => NumberCode.CanBeWalked(
        code,
        (Column: m_NowColIndex, Row: m_NowRowIndex),
        cell => BoardGrid.StraightSteps
            .Select(step => (Column: cell.Column + step.Right, Row: cell.Row + step.Down))
            .Where(next => IsCell(next.Column, next.Row)),
        cell => NumberOf(cell.Column, cell.Row));

    /// <summary>A drag gets no end if the pop-up closes during it.</summary>
    protected override void OnDisable()
    {
        if (_isHeld)
            SlideToCell(0);
        _isHeld = false;
    }

    private static Vector2 AlongOneAxis(Vector2 push) =>
        Math.Abs(push.X) > Math.Abs(push.Y) ? push with { Y = 0 } : push with { X = 0 };

    private Tween SlideToCell(float distance) =>
        Node.MoveTo(m_RegionPos, Math.Max(0, distance) / m_MoveSpeed).Then(() => m_Trigger.Clickable = true);

    private bool IsCell(int column, int row) => column >= 0 && column < m_ColCount && row >= 0 && row < m_RowCount;

    /// <summary>By the count of rows, not of columns, which is how the templates' keys are written.</summary>
    private int NumberOf(int column, int row) => column + m_RowCount * row;
}
