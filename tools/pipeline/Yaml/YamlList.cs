namespace Tarnhold.Pipeline;

internal sealed record YamlList(SourceLine At, IReadOnlyList<YamlValue> Items) : YamlValue(At)
{
    protected override string Description => $"a list of {Items.Count}";

    public override YamlList Replace(string placeholder, string text) =>
        new(At, [.. Items.Select(item => item.Replace(placeholder, text))]);
}
