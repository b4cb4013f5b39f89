namespace Tarnhold.Game;

/// <summary>What rubbing does to an <see cref="OperationDrawEraser"/>.</summary>
public enum DrawType
{
    /// <summary>The picture starts whole, and is rubbed away.</summary>
    Eraser,

    /// <summary>The picture starts invisible, and is rubbed in.</summary>
    Draw,
}
