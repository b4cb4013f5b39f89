namespace Tarnhold.Desktop;

/// <summary>A notice over the game, on a rust-edged board, that stays until the player dismisses it.</summary>
public abstract class Banner : Component
{
    private const float Margin = 20;

    private static readonly Rect s_banner = new(245, 24, 1100, 150);
    private static readonly Color s_rust = Color.FromBytes(164, 82, 58);
    private static readonly Color s_paper = Color.FromBytes(226, 211, 166);

    protected abstract string Heading { get; }

    protected abstract string Dismissal { get; }

    /// <summary>
    /// What stands under the headline, a line each, with the height it takes and its size of letters; the last takes
    /// whatever is left.
    /// </summary>
    protected abstract IReadOnlyList<(string Text, float Height, float FontSize)> Lines { get; }

    protected override void OnGui()
    {
        Gui.Box(s_banner.Inflate(4), s_rust);
        Gui.Box(s_banner);
        var row = GuiStack.Row(s_banner.Inflate(-Margin), Margin);
        if (Gui.Button(row.TakeFromEnd(200).Inflate(-Margin), Dismissal, fontSize: 30))
            SceneObject.Destroy();

        var column = GuiStack.Column(row.Rest);
        Gui.Label(column.Take(44), Heading, fontSize: 34, align: Alignment.Start);
        var lines = Lines;
        for (int i = 0; i < lines.Count; i++)
        {
            var (text, height, fontSize) = lines[i];
            Rect area = i == lines.Count - 1 ? column.Rest : column.Take(height);
            Gui.Label(area, text, fontSize, s_paper, Alignment.Start);
        }
    }
}
