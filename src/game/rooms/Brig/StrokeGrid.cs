namespace Tarnhold.Game;

/// <summary>
/// The rules of drawing on 3 x 3 lights. Cells are numbered 1 to 9 from the top left; columns and rows run from -1 to
/// 1, rightwards and upwards. A drawing is spelled with one letter for each stroke between neighbours.
/// </summary>
public static class StrokeGrid
{
    /// <summary>From the middle of one cell to the next.</summary>
    public const float Pitch = 100;

    /// <summary>The letters, by the product of the two cells' numbers: no two strokes share one.</summary>
    public static IReadOnlyDictionary<int, string> Letters { get; } = new Dictionary<int, string>
    {
        [1 * 2] = "a",
        [1 * 4] = "b",
        [1 * 5] = "c",
        [2 * 4] = "d",
        [2 * 5] = "e",
        [2 * 6] = "f",
        [2 * 3] = "g",
        [3 * 5] = "h",
        [3 * 6] = "i",
        [4 * 7] = "j",
        [4 * 8] = "k",
        [4 * 5] = "l",
        [5 * 7] = "m",
        [5 * 8] = "n",
        [5 * 9] = "o",
        [5 * 6] = "p",
        [6 * 8] = "q",
        [6 * 9] = "r",
        [7 * 8] = "s",
        [8 * 9] = "t",
    };

    public static int CellAt(int column, int row) => column - 3 * row + 5;

    /// <summary>The column or row whose middle is nearer to the coordinate than the reach, if there is one.</summary>
    public static int? BandAt(float coordinate, float reach)
    {
        int band = (int)MathF.Round(coordinate / Pitch);
        return Math.Abs(band) <= 1 && Math.Abs(coordinate - band * Pitch) < reach ? band : null;
    }

    /// <summary>Lenient: the number of strokes must agree, but not their order nor how often each is drawn.</summary>
    public static bool Matches(string drawing, string pattern) =>
        drawing.Length > 0 && drawing.Length == pattern.Length && drawing.All(pattern.Contains);
}
