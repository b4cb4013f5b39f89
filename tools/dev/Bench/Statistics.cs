/*
 * Sorts the values and takes the middle one, for an even count the upper of the two.
 */
namespace Tarnhold.Dev;

internal static class Statistics
{
    public static double Median(this IEnumerable<double> values)
    {
        double[] sorted = [.. values.Order()];
        return sorted[sorted.Length / 2];
    }
}
