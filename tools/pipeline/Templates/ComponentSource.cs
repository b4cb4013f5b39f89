namespace Tarnhold.Pipeline;

/// <summary>A component of a <see cref="NodeSource"/> as written.</summary>
internal sealed class ComponentSource(YamlScalar className)
{
    public YamlScalar ClassName => className;

    /// <summary>By name with a small first letter, since that letter's case is free.</summary>
    public OrderedDictionary<string, (YamlScalar Name, YamlValue Value)> Fields { get; } = [];

    public bool Has(string field) => Fields.ContainsKey(Normalise(field));

    public void Set(YamlScalar name, YamlValue value) => Fields[Normalise(name.Text)] = (name, value);

    public void SetIfUnset(YamlScalar name, YamlValue value) => Fields.TryAdd(Normalise(name.Text), (name, value));

    private static string Normalise(string field) => field is "" ? "" : char.ToLowerInvariant(field[0]) + field[1..];
}
