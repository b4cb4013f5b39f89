/*
 * Puts up a banner, and writes a line to the terminal, naming the folder that cannot be written
 * to. DesktopHost calls Show once at most in each run.
 */
namespace Tarnhold.Desktop;

/// <summary>Tells the player, over the game, that progress is not being saved. It stays until dismissed.</summary>
public sealed class SaveWarning : Banner
{
    /// <summary>
    /// Worked out at each access, so an open banner follows a change of Fonts.Script.
    /// </summary>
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

    protected override string Heading => Words.Headline;

    protected override string Dismissal => Words.Dismiss;

    /// <summary>
    /// The last height, 0, is not used, since Banner ignores it there.
    /// </summary>
    protected override IReadOnlyList<(string Text, float Height, float FontSize)> Lines =>
        [(Words.Advice, 34, 24), (App.DataFolder, 0, 20)];
}
