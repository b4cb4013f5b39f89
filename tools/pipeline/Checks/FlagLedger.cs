namespace Tarnhold.Pipeline;

/// <summary>Who reads and who writes each progress flag.</summary>
internal sealed class FlagLedger
{
    private readonly List<(string Flag, SourceLine At)> reads = [];
    private readonly Dictionary<string, SourceLine> writes = [];
    private readonly HashSet<string> stems = [];

    public void Read(string flag, SourceLine at) => reads.Add((flag, at));

    public void Write(string flag, SourceLine at) => writes.TryAdd(flag, at);

    /// <summary>A lock's flag: the lock also keeps its partial state under this name with a suffix.</summary>
    public void AllowSuffixes(string flag) => stems.Add(flag);

    /// <param name="isChapterComplete">Until then, the writer of a flag may be in a room that is yet to come.</param>
    public void Check(Report report, bool isChapterComplete)
    {
        var spellings = writes.Keys.ToLookup(flag => flag, StringComparer.OrdinalIgnoreCase);
        foreach (var same in spellings)
        {
            foreach (var flag in same.Skip(1))
                report.Error(writes[flag], OnlyByCase(flag, same.First()));
        }

        foreach (var (flag, at) in reads.Where(read => !writes.ContainsKey(read.Flag)))
        {
            if (spellings[flag].FirstOrDefault() is { } written)
                report.Error(at, OnlyByCase(flag, written));
            else if (!IsPartialState(flag))
                report.Add(at, NeverWritten(flag), isError: isChapterComplete);
        }
    }

    private bool IsPartialState(string flag) =>
        stems.Any(stem => stem is not "" && flag.StartsWith(stem, StringComparison.Ordinal));

    private string NeverWritten(string flag) =>
        $"Nothing writes the flag '{flag}'.{Spelling.Suggest(flag, writes.Keys)}";

    private string OnlyByCase(string flag, string written) =>
        $"The flag '{flag}' differs only by letter case from '{written}' in {writes[written].Brief}.";
}
