namespace Tarnhold.Engine;

/// <summary>
/// Words that no line may end inside, besides those that the system's dictionary knows: the names of the people,
/// places and things that the texts speak of, as they are written in the language shown. The game hands them over
/// with its texts; a line ends inside one only where the word is longer than the line.
/// </summary>
public static class WholeWords
{
    private static readonly PerRun<string[]> s_words = new(() => []);

    /// <summary>The words, longest first. Those of one letter, which nothing can split, are left out. Text laid out
    /// outside a run, as tools do, keeps none.</summary>
    public static IReadOnlyList<string> List
    {
        get => Run.CurrentOrNull is null ? [] : s_words.Value;
        set => s_words.Value = [.. value
            .Select(word => word.Trim())
            .Where(word => word.EnumerateRunes().Count() > 1)
            .Distinct(StringComparer.Ordinal)
            .OrderByDescending(word => word.Length)];
    }

    /// <summary>Where the words stand in <paramref name="text"/>, as [start, end) in UTF-16 units.</summary>
    internal static IEnumerable<(int Start, int End)> Within(string text)
    {
        foreach (string word in List)
        {
            for (int at = text.IndexOf(word, StringComparison.OrdinalIgnoreCase); at >= 0;
                 at = text.IndexOf(word, at + 1, StringComparison.OrdinalIgnoreCase))
                yield return (at, at + word.Length);
        }
    }
}
