namespace Tarnhold.Game;

/// <summary>The rules of <see cref="LockMazeBase"/>. Directions are numbered up, down, left, right.</summary>
public sealed class Maze(MazePointInfo[] cells, int columns)
{
    public const int Directions = 4;

    public BoardGrid Grid { get; } = new(columns, cells.Length);

    /// <summary>The cell that a step leads to; null if a wall or the edge is in the way.</summary>
    public int? Step(int cell, int direction) => cells[cell].m_CanMove[direction]
        ? Grid.Neighbour(cell, BoardGrid.StraightSteps[direction].Right, BoardGrid.StraightSteps[direction].Down)
        : null;

    /// <summary>The cells that the token can get to from this one, itself included.</summary>
    public HashSet<int> Reach(int start)
    {
        HashSet<int> reached = [start];
        Queue<int> pending = new([start]);
        while (pending.TryDequeue(out int cell))
        {
            for (int direction = 0; direction < Directions; direction++)
            {
                if (Step(cell, direction) is { } next && reached.Add(next))
                    pending.Enqueue(next);
            }
        }

        return reached;
    }
}
