namespace Tarnhold.Game;

/// <summary>Cells numbered row by row, from the top left.</summary>
public readonly record struct BoardGrid(int Columns, int Cells)
{
    /// <summary>Up, down, left and right.</summary>
    public static readonly IReadOnlyList<(int Right, int Down)> StraightSteps = [(0, -1), (0, 1), (-1, 0), (1, 0)];

    /// <summary>The cell so many columns to the right and rows down, if there is one. Rows do not wrap.</summary>
    public int? Neighbour(int cell, int right, int down)
    {
        int column = cell % Columns + right;
        int neighbour = column + Columns * (cell / Columns + down);
        return column >= 0 && column < Columns && neighbour >= 0 && neighbour < Cells ? neighbour : null;
    }

    /// <summary>From the first cell to this one, with y pointing up.</summary>
    public Vector2 OffsetOf(int cell, Vector2 cellSize) => cellSize * new Vector2(cell % Columns, -(cell / Columns));
}
