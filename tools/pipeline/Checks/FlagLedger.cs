namespace Tarnhold.Pipeline;

/// <summary>Who reads and who writes each progress flag.</summary>
internal sealed class FlagLedger
{
    private readonly List<(string Flag, SourceLine At)> _reads = [];
    private readonly Dictionary<string, SourceLine> _writes = [];
    private readonly HashSet<string> _stems = [];

    public void Read(string flag, SourceLine at) => _reads.Add((flag, at));

    public void Write(string flag, SourceLine at) => _writes.TryAdd(flag, at);

    /// <summary>A lock's flag: the lock also keeps its partial state under this name with a suffix.</summary>
    public void AllowSuffixes(string flag) => _stems.Add(flag);

    /// <param name="isChapterComplete">Until then, the writer of a flag may be in a room that is yet to come.</param>
    public void Check(Report report, bool isChapterComplete)
    {
        var spellings = _writes.Keys.ToLookup(flag => flag, StringComparer.OrdinalIgnoreCase);
        foreach (var same in spellings)
        {
            foreach (var flag in same.Skip(1))
                report.Error(_writes[flag], OnlyByCase(flag, same.First()));
        }

        foreach (var (flag, at) in _reads.Where(read => !_writes.ContainsKey(read.Flag)))
        {
            if (spellings[flag].FirstOrDefault() is { } written)
                report.Error(at, OnlyByCase(flag, written));
            else if (!IsPartialState(flag))
                report.Add(at, NeverWritten(flag), isError: isChapterComplete);
        }
    }

    private bool IsPartialState(string flag) =>
        _stems.Any(stem => stem is not "" && flag.StartsWith(stem, StringComparison.Ordinal));

    private string NeverWritten(string flag) =>
        $"Nothing writes the flag '{flag}'.{Spelling.Suggest(flag, _writes.Keys)}";

    private string OnlyByCase(string flag, string written) =>
        $"The flag '{flag}' differs only by letter case from '{written}' in {_writes[written].Brief}.";
}
