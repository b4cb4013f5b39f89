namespace Tarnhold.Game;

/// <summary>One cell of a maze.</summary>
public sealed class MazePointInfo
{
    /// <summary>Whether the token can leave upwards, downwards, to the left and to the right.</summary>
    public bool[] m_CanMove = new bool[Maze.Directions];
}
