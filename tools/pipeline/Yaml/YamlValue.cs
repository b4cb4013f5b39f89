using System.Globalization;

namespace Tarnhold.Pipeline;

/// <summary>A value of a YAML file that remembers its line. Asking for the wrong shape is a content mistake.</summary>
internal abstract record YamlValue(SourceLine At)
{
    /// <summary>True for a key with nothing after it, and for <c>null</c> and <c>~</c>.</summary>
    public bool IsNothing => this is YamlScalar { IsQuoted: false, Text: "" or "~" or "null" };

    public string AsText() => this is YamlScalar scalar ? scalar.Text : throw Expected("a single value");

    public YamlMap AsMap() => this as YamlMap ?? (IsNothing ? new YamlMap(At, []) : throw Expected("a map"));

    /// <summary>The items of a list, with ranges spelt out. A single value counts as a list of one.</summary>
    public IReadOnlyList<YamlValue> AsList() =>
        IsNothing ? [] : [.. (this is YamlList list ? list.Items : [this]).SelectMany(NameRange.Expand)];

    public bool AsBool() => bool.TryParse(AsText(), out var value) ? value : throw Expected("true or false");

    public int AsInt() =>
        int.TryParse(AsText(), CultureInfo.InvariantCulture, out var value) ? value : throw Expected("a whole number");

    public float AsFloat() =>
        float.TryParse(AsText(), NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw Expected("a number");

    public float[] AsFloats(int count) =>
        this is YamlList list && list.Items.Count == count
            ? [.. list.Items.Select(item => item.AsFloat())]
            : throw Expected($"a list of {count} numbers");

    public Vector2 AsVector2() => new(AsFloats(2));

    public string AsOneOf(string what, params IReadOnlyList<string> choices) =>
        choices.Contains(AsText()) ? AsText() : throw ContentException.Unknown(At, what, AsText(), choices);

    public ContentException Expected(string what) => new(At, $"Expected {what}, but found {Description}.");

    /// <summary>A copy in which every scalar, keys too, has its text replaced.</summary>
    public abstract YamlValue Replace(string placeholder, string text);

    protected abstract string Description { get; }
}
