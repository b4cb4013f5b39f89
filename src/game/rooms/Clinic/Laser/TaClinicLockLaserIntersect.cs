namespace Tarnhold.Game;

/// <summary>Eight points joined by beams. It opens when a drag ends with no beam crossing another.</summary>
public sealed class TaClinicLockLaserIntersect : LockBase
{
    private const int CubeMode = 1;
    private const float PixelsPerUnit = 1.4f;

    /// <summary>The points, in the order of <see cref="CubeGraph"/>. The triggers are their images.</summary>
    public Node[] m_TriggerRect = [];

    /// <summary>Which graph the lines form. Only 1, the cube, has rules.</summary>
    public int Type_;

    public Image[] TypeLine = [];

    /// <summary>A clear line, then a crossed one.</summary>
    public Picture[] m_Sprite = [];

    private Vector2[] m_initTriggerVector2 = [];

    /// <summary>The point that is being dragged, or was last.</summary>
    public Node? m_DragItemTrans { get; private set; }

    /// <summary>For each line, 1 while it is crossed and 0 while it is clear.</summary>
    public int[] Type1Key { get; } = new int[CubeGraph.Lines.Count];

    private Vector2[] Positions => [.. m_TriggerRect.Select(point => point.AnchoredPosition)];

    public static bool IsIntersection(float ax, float ay, float bx, float by, float cx, float cy, float dx, float dy) =>
        CubeGraph.Cross(new Vector2(ax, ay), new Vector2(bx, by), new Vector2(cx, cy), new Vector2(dx, dy));

    public static bool IsApproximately(double a, double b, double d = 1) => Math.Abs(a - b) <= d;

    public override void CloseInit()
    {
        base.CloseInit();
        m_initTriggerVector2 = Positions;
    }

    public override void LockReset()
    {
        foreach ((Node point, Vector2 start) in m_TriggerRect.Zip(m_initTriggerVector2))
            point.AnchoredPosition = start;
        RefreshLines();
    }

    public void DragBegin(TaClinicLockIntersectItem item)
    {
        m_DragItemTrans = item.Node;
        item.Node.BringToFront();
    }

    /// <summary>Moves a point by the pointer's travel, which is in screen pixels.</summary>
    public void DragMove(TaClinicLockIntersectItem item, float deltaX, float deltaY)
    {
        Vector2 wanted = item.Node.LocalPosition + new Vector2(deltaX, deltaY) / PixelsPerUnit;
        item.Node.LocalPosition = Vector2.Clamp(wanted, item.m_MinPos, item.m_MaxPos);
        EngineLog.Info($"m_DragItemTrans.anchoredPosition{item.Node.AnchoredPosition}");
        EngineLog.Info($"pos{wanted}");
        RefreshLines();
    }

    public void DragEnd(TaClinicLockIntersectItem item)
    {
        if (Type_ == CubeMode && !m_LockOpend && !Type1Key.Contains(1))
            LockOpen();
    }

    /// <summary>Finds out which lines are crossed.</summary>
    public void Type1Change()
    {
        Vector2[] points = Positions;
        for (int line = 0; line < Type1Key.Length; line++)
            Type1Key[line] = CubeGraph.IsCrossed(line, points) ? 1 : 0;
    }

    /// <summary>Shows which lines are crossed.</summary>
    public void TypeImage()
    {
        foreach ((Image line, int state) in TypeLine.Zip(Type1Key))
            line.Picture = m_Sprite[state];
    }

    public override IEnumerable<string> FindContentProblems() => new ContentProblems()
        .Require(m_TriggerRect.Length == CubeGraph.PointCount, $"m_TriggerRect needs {CubeGraph.PointCount} points.")
        .Require(TypeLine.Length == CubeGraph.Lines.Count, $"TypeLine needs {CubeGraph.Lines.Count} lines.")
        .Require(m_Sprite.Length == 2, "m_Sprite needs a clear line and a crossed one.")
        .SameLength(m_Triggers, m_TriggerRect);

    protected override void OnEnable() => RefreshLines();

    protected override void OnStart() =>
        Array.ForEach(m_Triggers, trigger => trigger.Get<TaClinicLockIntersectItem>().Init(this));

    private void RefreshLines()
    {
        if (Type_ != CubeMode)
            return;

        Type1Change();
        TypeImage();
    }
}
