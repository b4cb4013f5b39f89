namespace Tarnhold.Game;

/// <summary>The parts on which a <see cref="SignDrawing"/> shows.</summary>
public interface ISignPad
{
    /// <summary>The grid, with the middle cell on its pivot.</summary>
    Node Grid { get; }

    /// <summary>The line's origin, which moves to the first cell of each drawing.</summary>
    Node LineOrigin { get; }

    Line Line { get; }

    /// <summary>One for each cell, in their order.</summary>
    IReadOnlyList<Image> Lights { get; }

    /// <summary>The drawings that count, as letters of the <see cref="StrokeGrid"/>.</summary>
    IReadOnlyList<string> Patterns { get; }
}
