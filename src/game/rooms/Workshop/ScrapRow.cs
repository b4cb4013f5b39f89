namespace Tarnhold.Game;

/// <summary>The rule of the scraps of paper: paint runs along a row for as long as the colour is the same.</summary>
public static class ScrapRow
{
    /// <summary>The row after a brush of that colour has touched the cell.</summary>
    public static int[] Paint(int[] row, int cell, int colour)
    {
        int first = cell;
        while (first > 0 && row[first - 1] == row[cell])
            first--;

        int last = cell;
        while (last < row.Length - 1 && row[last + 1] == row[cell])
            last++;

        int[] painted = [.. row];
        painted.AsSpan(first..(last + 1)).Fill(colour);
        return painted;
    }
}
