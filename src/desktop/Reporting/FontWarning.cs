namespace Tarnhold.Desktop;

/// <summary>
/// Tells the player, over the game, that no installed font has the characters of the chosen language, so that its
/// texts would be drawn empty. In English, which every machine can draw. It stays until dismissed.
/// </summary>
public sealed class FontWarning : Component
{
    private const float Margin = 20;

    private static readonly Rect s_banner = new(245, 24, 1100, 150);
    private static readonly Color s_rust = Color.FromBytes(164, 82, 58);
    private static readonly Color s_paper = Color.FromBytes(226, 211, 166);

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

    protected override void OnGui()
    {
        Gui.Box(s_banner.Inflate(4), s_rust);
        Gui.Box(s_banner);
        var row = GuiStack.Row(s_banner.Inflate(-Margin), Margin);
        if (Gui.Button(row.TakeFromEnd(200).Inflate(-Margin), "OK", fontSize: 30))
            SceneObject.Destroy();

        var column = GuiStack.Column(row.Rest);
        Gui.Label(column.Take(44), _headline, fontSize: 34, align: Alignment.Start);
        Gui.Label(column.Rest, _advice, fontSize: 22, s_paper, Alignment.Start);
    }

    private static string NameOf(Script script) => script switch
    {
        Script.Chinese => "Chinese",
        Script.Japanese => "Japanese",
        _ => "Latin",
    };
}
