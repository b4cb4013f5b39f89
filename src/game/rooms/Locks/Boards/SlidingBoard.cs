namespace Tarnhold.Game;

/// <summary>The rules of <see cref="LockChessMoveBase"/>, whose tiles are numbered from 1.</summary>
public static class SlidingBoard
{
    public const int Empty = 0;
    public const int Wall = -1;

    /// <summary>In the order in which a tile tries them.</summary>
    private static readonly (int Right, int Down)[] s_moves =
        [(1, 0), (-1, 0), (0, -1), (-1, -1), (1, -1), (0, 1), (-1, 1), (1, 1)];

    public static bool IsTile(int value) => value > Empty;

    /// <summary>Where a tap sends the tile on a cell; null if there is no tile, or no room beside it.</summary>
    public static int? Destination(int[] board, int columns, int cell)
    {
        var grid = new BoardGrid(columns, board.Length);
        return IsTile(board[cell])
            ? s_moves.Select(move => grid.Neighbour(cell, move.Right, move.Down))
                .FirstOrDefault(neighbour => neighbour is { } free && board[free] == Empty)
            : null;
    }

    /// <summary>Whether the first column holds no tile, and every other cell holds one.</summary>
    public static bool KeepsFirstColumnFree(int[] board, int columns) =>
        board.Index().All(cell => cell.Index % columns == 0 ? cell.Item is Empty or Wall : IsTile(cell.Item));
}
