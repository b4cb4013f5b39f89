namespace Tarnhold.Pipeline;

internal sealed record YamlMap(SourceLine At, IReadOnlyList<(YamlScalar Key, YamlValue Value)> Entries) : YamlValue(At)
{
    protected override string Description => "a map";

    public YamlValue? this[string key] => Entries.FirstOrDefault(entry => entry.Key.Text == key).Value;

    public YamlValue Require(string key) =>
        this[key] is { IsNothing: false } value ? value : throw new ContentException(At, $"'{key}' is missing.");

    public void AllowOnly(params IReadOnlyList<string> keys)
    {
        foreach (var (key, value) in Entries.Where(entry => !keys.Contains(entry.Key.Text)))
        {
            // Inside braces a comma ends the value, and the rest of the sentence becomes a key without one.
            throw value.IsNothing
                ? new ContentException(key.At, $"Stray '{key.Text}'. Put a text that holds a comma in quotes.")
                : ContentException.Unknown(key.At, "key", key.Text, keys);
        }
    }

    public override YamlMap Replace(string placeholder, string text) => new(
        At,
        [.. Entries.Select(entry => (entry.Key.Replace(placeholder, text), entry.Value.Replace(placeholder, text)))]);
}
