namespace Tarnhold.Pipeline;

/// <summary>Rows with unique ids, gathered from any number of files.</summary>
/// <param name="what">What a row is called in messages.</param>
internal sealed class Table<TRow>(string what, Report report)
{
    private readonly OrderedDictionary<string, (TRow Row, SourceLine At)> _rows = [];
    private readonly HashSet<string> _faulty = [];

    public IEnumerable<string> Ids => _rows.Keys;

    public IEnumerable<(string Id, TRow Row, SourceLine At)> Rows =>
        _rows.Select(each => (each.Key, each.Value.Row, each.Value.At));

    public bool Has(string id) => _rows.ContainsKey(id) || _faulty.Contains(id);

    public void Add(string id, TRow row, SourceLine at)
    {
        if (!_rows.TryAdd(id, (row, at)))
            report.Error(at, $"Duplicate {what} '{id}', also in {_rows[id].At.Brief}.");
    }

    /// <summary>Adds a file's rows. One with a mistake still counts as known, to spare a chain of messages.</summary>
    public void AddAll(YamlValue file, Func<YamlScalar, YamlValue, TRow> read) => report.Try(() =>
    {
        foreach (var (id, value) in file.AsMap().Entries)
        {
            if (!report.Try(() => Add(id.Text, read(id, value), id.At)))
                _faulty.Add(id.Text);
        }
    });

    public string Check(string id, SourceLine at) => Has(id) ? id : throw ContentException.Unknown(at, what, id, Ids);

    public TRow Get(string id, SourceLine at) => _rows.TryGetValue(Check(id, at), out var found)
        ? found.Row
        : throw new ContentException(at, $"The {what} '{id}' has a mistake of its own.");
}
