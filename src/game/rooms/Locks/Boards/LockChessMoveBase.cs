/*
 * Runs a sliding-tile lock in which m_MyKey holds the live board, m_Key the solved one and
 * m_initKey the one that a reset returns to. A click asks SlidingBoard for a free neighbour,
 * slides the tile there, updates m_MyKey and opens the lock once it equals m_Key. Arrange lays out
 * a whole board at once, without a slide.
 */
namespace Tarnhold.Game;

/// <summary>
/// Tiles that slide to any free cell beside them, diagonals included. The triggers are the cells, not the tiles.
/// </summary>
public class LockChessMoveBase : LockBase
{
    private const float SlideSeconds = 0.1f;

    /// <summary>The tiles, from tile 1.</summary>
    public Node[] m_MoveTrans = [];

    public int m_ColCount;

    /// <summary>Where a tile on the first cell would be.</summary>
    public Vector2 m_RegionPos;

    /// <summary>
    /// The spacing of the cells. Rows are subtracted, so with 4 columns a tile on cell 6 lies at
    /// m_RegionPos + (2 * X, -1 * Y).
    /// </summary>
    public Vector2 m_Distance;

    /// <summary>The solved board; see <see cref="SlidingBoard"/>.</summary>
    public int[] m_Key = [];

    /// <summary>The board. The template gives the starting one.</summary>
    public int[] m_MyKey = [];

    public int[] m_initKey { get; private set; } = [];

    public override void OpenInit()
    {
        base.OpenInit();
        Arrange(m_Key);
    }

    public override void CloseInit()
    {
        base.CloseInit();
        // Has to come before LockReset, which arranges m_initKey: while that is still empty, the
        // reset would empty m_MyKey too.
        m_initKey = [.. m_MyKey];
        LockReset();
    }

    public override void LockReset()
    {
        Arrange(m_initKey);
        foreach ((int cell, int tile) in m_initKey.Index().Where(cell => SlidingBoard.IsTile(cell.Item)))
            EngineLog.Info($"i {cell}rowIndex{cell % m_ColCount}colIndex{cell / m_ColCount}m_initKey[i]{tile}");
    }

    public override void LockOpen()
    {
        Arrange(m_Key);
        base.LockOpen();
    }

    public override void Btn_TriggerClick(int index)
    {
        PlayTouchSound();
        if (SlidingBoard.Destination(m_MyKey, m_ColCount, index) is not { } destination)
            return;

        // Looked up before the cells are swapped, because TileOn reads m_MyKey and the clicked
        // cell holds 0 afterwards.
        Node tile = TileOn(index);
        Tweens.Stop(tile);
        tile.MoveTo(PlaceOf(destination), SlideSeconds);
        (m_MyKey[destination], m_MyKey[index]) = (m_MyKey[index], SlidingBoard.Empty);
        if (m_MyKey.SequenceEqual(m_Key))
            LockOpen();
    }

    public override IEnumerable<string> FindContentProblems()
    {
        ContentProblems problems = new ContentProblems(base.FindContentProblems())
            .Require(m_ColCount > 1 && m_Key.Length % m_ColCount == 0, "m_Key must be whole rows of m_ColCount cells.")
            .SameLength(m_Key, m_Triggers)
            .SameValues(m_MyKey, m_Key);
        // The checks below take remainders by m_ColCount and pair the boards cell by cell, so they
        // wait until the sizes are known to fit.
        if (!problems.IsEmpty)
            return problems;

        return problems
            .Require(
                new[] { m_Key, m_MyKey }.All(board => SlidingBoard.KeepsFirstColumnFree(board, m_ColCount)),
                "In m_Key and m_MyKey, the first column must hold only 0 and -1, and every other cell a tile.")
            .Require(
                m_Key.Where(SlidingBoard.IsTile).SequenceEqual(Enumerable.Range(1, m_MoveTrans.Length)),
                $"m_Key must number the {m_MoveTrans.Length} tiles of m_MoveTrans in order, from 1.")
            .Require(m_Key.Contains(SlidingBoard.Empty), "The board has no empty cell.")
            .Require(
                m_Key.Zip(m_MyKey).All(cell => (cell.First == SlidingBoard.Wall) == (cell.Second == SlidingBoard.Wall)),
                "m_Key and m_MyKey must have their walls in the same cells.");
    }

    private void Arrange(int[] board)
    {
        // A copy, so that later moves do not write into m_Key or m_initKey. It is set first
        // because TileOn looks tiles up in m_MyKey.
        m_MyKey = [.. board];
        for (int cell = 0; cell < board.Length; cell++)
        {
            if (!SlidingBoard.IsTile(board[cell]))
                continue;
            Tweens.Stop(TileOn(cell));
            TileOn(cell).AnchoredPosition = PlaceOf(cell);
        }
    }

    /// <summary>
    /// Tile 1 is m_MoveTrans[0]. The cell must hold a tile, since 0 or -1 would give a negative
    /// index.
    /// </summary>
    private Node TileOn(int cell) => m_MoveTrans[m_MyKey[cell] - 1];

    private Vector2 PlaceOf(int cell) =>
        m_RegionPos + new BoardGrid(m_ColCount, m_Key.Length).OffsetOf(cell, m_Distance);
}
