namespace Tarnhold.Pipeline;

/// <summary>One text in all three languages.</summary>
internal sealed record Wording(string En, string Zh, string Ja)
{
    public static readonly Wording Blank = new("", "", "");

    private static readonly string[] Languages = ["en", "zh", "ja"];

    /// <summary>Reads the languages from a map that may also hold the other keys given.</summary>
    public static Wording Read(YamlMap map, Report report, params string[] otherKeys)
    {
        report.Try(() => map.AllowOnly([.. Languages, .. otherKeys]));
        return new Wording(Text("en"), Text("zh"), Text("ja"));

        string Text(string language)
        {
            if (map[language] is { IsNothing: false } text)
                return text.AsText();
            report.Error(map.At, $"The translation '{language}' is missing.");
            return "";
        }
    }
}
