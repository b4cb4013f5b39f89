namespace Tarnhold.Desktop;

/// <summary>
/// Tells the player, over the game, that no installed font has the characters of the chosen language, so that its
/// texts would be drawn empty. In English, which every machine can draw. It stays until dismissed.
/// </summary>
public sealed class FontWarning : Banner
{
    private string _headline = "";
    private string _advice = "";

    public static string Headline(Script script) => $"No installed font has {NameOf(script)} characters";

    public static string Advice(Script script) =>
        $"The game's {NameOf(script)} text cannot be drawn. Install a font such as Noto Sans CJK "
        + "(on Debian or Ubuntu: sudo apt install fonts-noto-cjk), then start the game again.";

    public static void Show(Script script)
    {
        ErrorOutput.WriteLine($"{Headline(script)}. {Advice(script)}");
        FontWarning warning = new SceneObject(nameof(FontWarning)) { KeptAcrossScenes = true }.Add<FontWarning>();
        warning._headline = Headline(script);
        warning._advice = Advice(script);
    }

    protected override string Heading => _headline;

    protected override string Dismissal => "OK";

    protected override IReadOnlyList<(string Text, float Height, float FontSize)> Lines => [(_advice, 0, 22)];

    private static string NameOf(Script script) => script switch
    {
        Script.Chinese => "Chinese",
        Script.Japanese => "Japanese",
        _ => "Latin",
    };
}
