using System.Globalization;
using System.Text.RegularExpressions;

namespace Tarnhold.Pipeline;

/// <summary>The shorthand <c>key{0..9}</c>.</summary>
internal static partial class NameRange
{
    private const char Opening = '\uE000';
    private const char Closing = '\uE001';

    /// <summary>Hides the braces of ranges from the YAML parser, which would not accept <c>[key{0..9}]</c>.</summary>
    public static string Disguise(string yaml) => Pattern().Replace(yaml, $"{Opening}$1..$2{Closing}");

    public static string Reveal(string text) => text.Replace(Opening, '{').Replace(Closing, '}');

    public static IEnumerable<YamlValue> Expand(YamlValue value) =>
        value is YamlScalar scalar ? Names(scalar).Select(each => each.Name) : [value];

    /// <summary>Each name that the text stands for with its number, or the text alone. May count down.</summary>
    public static IEnumerable<(YamlScalar Name, string? Number)> Names(YamlScalar text)
    {
        if (Pattern().Match(text.Text) is not { Success: true } range)
        {
            yield return (text, null);
            yield break;
        }

        var first = int.Parse(range.Groups[1].Value, CultureInfo.InvariantCulture);
        var last = int.Parse(range.Groups[2].Value, CultureInfo.InvariantCulture);
        for (var i = 0; i <= Math.Abs(last - first); i++)
        {
            var number = (first + i * Math.Sign(last - first)).ToString(CultureInfo.InvariantCulture);
            yield return (text.Replace(range.Value, number), number);
        }
    }

    [GeneratedRegex(@"\{([0-9]{1,5})\.\.([0-9]{1,5})\}")]
    private static partial Regex Pattern();
}
