namespace Tarnhold.Game;

/// <summary>The rules of the meal orders. They all lie in one array, row by row, with a colour in each slot.</summary>
public static class MealOrders
{
    public const int Rows = 5;
    public const int SlotsPerRow = 5;
    public const int Slots = Rows * SlotsPerRow;
    public const int Empty = -1;

    public static IEnumerable<int> SlotsOf(int row) => Enumerable.Range(row * SlotsPerRow, SlotsPerRow);

    /// <summary>
    /// Whether each row has as many portions as were ordered, and nothing that was not. Their order is free, and a
    /// second helping of one right dish passes for another.
    /// </summary>
    public static bool AreFilled(int[] ordered, int[] served) => Enumerable.Range(0, Rows).All(row =>
    {
        int[] wanted = PortionsOf(ordered, row);
        int[] given = PortionsOf(served, row);
        return given.Length == wanted.Length && given.All(wanted.Contains);
    });

    private static int[] PortionsOf(int[] orders, int row) =>
        [.. SlotsOf(row).Select(slot => orders[slot]).Where(colour => colour != Empty)];
}
