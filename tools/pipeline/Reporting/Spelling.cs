namespace Tarnhold.Pipeline;

/// <summary>Finds the name that the author probably meant.</summary>
internal static class Spelling
{
    public static string Unknown(string what, string name, IEnumerable<string> known) =>
        $"Unknown {what} '{name}'.{Suggest(name, known)}";

    /// <summary>A sentence to append to a message, or nothing when no known name comes close.</summary>
    public static string Suggest(string name, IEnumerable<string> known)
    {
        var tolerance = Math.Max(2, name.Length / 3);
        var closest = known
            .Select(candidate => (Name: candidate, Distance: Distance(name, candidate)))
            .Where(candidate => candidate.Distance <= tolerance)
            .OrderBy(candidate => candidate.Distance)
            .ThenBy(candidate => candidate.Name, StringComparer.Ordinal)
            .Select(candidate => candidate.Name)
            .FirstOrDefault();
        return closest is null ? "" : $" Did you mean '{closest}'?";
    }

    /// <summary>The number of letters to insert, drop or replace, ignoring case.</summary>
    private static int Distance(string a, string b)
    {
        var row = Enumerable.Range(0, b.Length + 1).ToArray();
        foreach (var letter in a)
        {
            var diagonal = row[0]++;
            for (var j = 1; j <= b.Length; j++)
            {
                var same = char.ToLowerInvariant(letter) == char.ToLowerInvariant(b[j - 1]);
                var best = Math.Min(diagonal + (same ? 0 : 1), Math.Min(row[j], row[j - 1]) + 1);
                diagonal = row[j];
                row[j] = best;
            }
        }
        return row[^1];
    }
}
