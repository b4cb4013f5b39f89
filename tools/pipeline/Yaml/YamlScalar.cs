namespace Tarnhold.Pipeline;

internal sealed record YamlScalar(SourceLine At, string Text, bool IsQuoted = false) : YamlValue(At)
{
    protected override string Description => IsNothing ? "nothing" : $"'{Text}'";

    public override YamlScalar Replace(string placeholder, string text) =>
        this with { Text = Text.Replace(placeholder, text) };
}
