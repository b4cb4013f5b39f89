/*
 * Steps a token through a maze, one cell per click, and opens the lock when it reaches
 * m_FinishIndex. Maze decides whether a step is allowed, m_NowIndex holds the current cell and
 * PlaceOf turns a cell into a position. Each step is stored, and CloseInit puts the token back on
 * the stored cell. With m_NeedToSet, Btn_SetItem first trades the selected bag item for the token
 * and stores that as well.
 */
namespace Tarnhold.Game;

/// <summary>A token to step from the first cell to the goal, with four triggers: up, down, left and right.</summary>
public class LockMazeBase : LockBase
{
    private const int StartCell = 0;
    private const float StepSeconds = 0.1f;

    public Image m_ItemImage = null!;
    public MazePointInfo[] m_MazeInfos = [];
    /// <summary>
    /// Cells in a row: with 5, cell 7 is in column 2 of row 1, both counted from 0.
    /// </summary>
    public int m_ColDount;
    public int m_FinishIndex;

    /// <summary>Where the token is on the first cell.</summary>
    public Vector2 m_RegionPos;

    public Vector2 m_OffsetDis;

    /// <summary>The token is a bag item, which has to be used on <see cref="m_SetTrigger"/> first.</summary>
    public bool m_NeedToSet;

    public Image? m_SetTrigger;

    [ItemName]
    public string m_SetItemName = "";

    [TextId]
    public string m_SetFloatingTextId = "";

    public Node m_ItemTrans => m_ItemImage.Node;

    public int m_NowIndex { get; private set; }

    /// <summary>
    /// Built on first use and then kept, so a later change of m_ColDount would not reach it.
    /// </summary>
    private Maze Maze => field ??= new Maze(m_MazeInfos, m_ColDount);

    /// <summary>
    /// Starts with m_OpreationName, so mazes with different names keep separate positions.
    /// </summary>
    private string CellKey => m_OpreationName + "Pos";

    private string TokenSetKey => m_OpreationName + "SetItem";

    public override void OpenInit()
    {
        PutToken(m_FinishIndex);
        ShowToken();
        base.OpenInit();
    }

    public override void CloseInit()
    {
        if (m_NeedToSet && GameDataManager.GetOpreationData(TokenSetKey))
            ShowToken();
        else if (m_NeedToSet)
            m_SetTrigger?.Get<Button>().OnClick.Add(Btn_SetItem);

        int stored = GameDataManager.GetMissionData(CellKey, StartCell);
        // A stored cell outside the maze, such as 12 when there are 9 cells, falls back to the
        // first cell instead of being used as an index.
        PutToken(stored >= 0 && stored < m_MazeInfos.Length ? stored : StartCell);
        base.CloseInit();
    }

    public override void LockOpen()
    {
        // After a winning step the token is on the goal already and its slide is left to run;
        // opened any other way, it jumps there.
        if (m_NowIndex != m_FinishIndex)
            PutToken(m_FinishIndex);
        ShowToken();
        base.LockOpen();
    }

    public void Btn_SetItem()
    {
        if (!Bag.IsSelect(m_SetItemName))
        {
            ShowTop(m_SetFloatingTextId);
            return;
        }

        GameDataManager.SaveOperationData(TokenSetKey);
        Bag.UseItem(true);
        m_ItemImage.Show();
        m_SetTrigger?.Clickable = false;
    }

    public override void Btn_TriggerClick(int index)
    {
        PlayTouchSound();
        // At a wall or the edge the click still sounds, but nothing is moved or stored.
        if (Maze.Step(m_NowIndex, index) is not { } cell)
            return;

        m_NowIndex = cell;
        Tweens.Finish(m_ItemTrans);
        m_ItemTrans.MoveTo(PlaceOf(cell), StepSeconds);
        GameDataManager.SaveMissionData(CellKey, cell);
        if (cell == m_FinishIndex)
            LockOpen();
    }

    public override IEnumerable<string> FindContentProblems()
    {
        ContentProblems problems = new ContentProblems(base.FindContentProblems())
            .Require(m_Triggers.Length == Maze.Directions, "m_Triggers must be four: up, down, left, right.")
            .Positive(m_ColDount)
            .Require(
                m_FinishIndex > StartCell && m_FinishIndex < m_MazeInfos.Length,
                "m_FinishIndex must be one of the cells of m_MazeInfos after the first.")
            .Require(
                m_MazeInfos.All(cell => cell.m_CanMove.Length == Maze.Directions),
                "Each cell must have four ways: up, down, left, right.")
            .Require(
                !m_NeedToSet || (m_SetTrigger?.Find<Button>() is not null && m_SetItemName.Length > 0),
                "m_NeedToSet needs m_SetItemName, and an m_SetTrigger with a Button.");
        // Reach would throw on 0 columns or on a cell with fewer than four ways, so such problems
        // are returned before the maze is walked.
        if (!problems.IsEmpty)
            return problems;

        // The token's cell is stored and there is no reset, so a one-way passage must not be a trap.
        foreach (int cell in Maze.Reach(StartCell))
            problems.Require(Maze.Reach(cell).Contains(m_FinishIndex), $"No way leads from cell {cell} to the goal.");
        return problems;
    }

    private void ShowToken()
    {
        m_SetTrigger?.Clickable = false;
        m_ItemImage.Visiable();
    }

    private void PutToken(int cell)
    {
        m_NowIndex = cell;
        // A slide still running would carry the token away from the cell set here.
        Tweens.Stop(m_ItemTrans);
        m_ItemTrans.AnchoredPosition = PlaceOf(cell);
    }

    private Vector2 PlaceOf(int cell) => m_RegionPos + Maze.Grid.OffsetOf(cell, m_OffsetDis);
}
