namespace Tarnhold.Game;

/// <summary>The mark that a press leaves on an <see cref="OperationDrawEraser"/>.</summary>
public enum DrawShape
{
    /// <summary>An upright square, despite its name.</summary>
    Diamond,
    Circle,
}
