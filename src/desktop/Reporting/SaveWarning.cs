namespace Tarnhold.Desktop;

/// <summary>Tells the player, over the game, that progress is not being saved. It stays until dismissed.</summary>
public sealed class SaveWarning : Component
{
    private const float Margin = 20;

    private static readonly Rect s_banner = new(245, 24, 1100, 150);
    private static readonly Color s_rust = Color.FromBytes(164, 82, 58);
    private static readonly Color s_paper = Color.FromBytes(226, 211, 166);

    private static (string Headline, string Advice, string Dismiss) Words => Fonts.Script switch
    {
        Script.Chinese => ("进度无法保存", "游戏无法写入这个文件夹：", "知道了"),
        Script.Japanese => ("進行状況を保存できません", "このフォルダに書き込めません：", "OK"),
        _ => ("Your progress cannot be saved", "The game cannot write to this folder:", "OK"),
    };

    public static void Show()
    {
        ErrorOutput.WriteLine($"Progress cannot be saved: the folder {App.DataFolder} cannot be written to.");
        new SceneObject(nameof(SaveWarning)) { KeptAcrossScenes = true }.Add<SaveWarning>();
    }

    protected override void OnGui()
    {
        Gui.Box(s_banner.Inflate(4), s_rust);
        Gui.Box(s_banner);
        var row = GuiStack.Row(s_banner.Inflate(-Margin), Margin);
        if (Gui.Button(row.TakeFromEnd(200).Inflate(-Margin), Words.Dismiss, fontSize: 30))
            SceneObject.Destroy();

        var column = GuiStack.Column(row.Rest);
        Gui.Label(column.Take(44), Words.Headline, fontSize: 34, align: Alignment.Start);
        Gui.Label(column.Take(34), Words.Advice, fontSize: 24, s_paper, Alignment.Start);
        Gui.Label(column.Rest, App.DataFolder, fontSize: 20, s_paper, Alignment.Start);
    }
}
