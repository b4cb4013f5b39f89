/*
 * Reads numbers, lists and pairs from recipe values, with both ends of a range allowed. The pair
 * is read through the list and the list through the single number, so a range mistake is reported
 * at the item itself.
 */
namespace Tarnhold.Pipeline;

/// <summary>Reads a recipe's numbers, each within the range that the synthesiser can work with.</summary>
internal static class RecipeValues
{
    /// <summary>
    /// NaN fails both comparisons, so it is refused too.
    /// </summary>
    public static float AsFloatIn(this YamlValue value, float least, float most) =>
        value.AsFloat() is var number && number >= least && number <= most
            ? number
            : throw value.Expected($"a number from {least} to {most}");

    public static float[] AsFloatsIn(this YamlValue value, float least, float most) =>
        value.AsList() is { Count: > 0 } items
            ? [.. items.Select(item => item.AsFloatIn(least, most))]
            : throw value.Expected("a list of numbers");

    public static (float, float) AsPositivePair(this YamlValue value) =>
        value.AsFloatsIn(0.001f, 1000) is [var first, var second]
            ? (first, second)
            : throw value.Expected("a list of 2 numbers");
}
