namespace Tarnhold.Game;

/// <summary>
/// The developers' cloud panel: its buttons run the save operations of cloud storage for a fixed test user, and
/// each outcome is logged and shown in the panel. Nothing in the game makes it.
/// </summary>
public sealed class CosTest : Component
{
    private const int ShownLines = 12;
    private const string GameScene = "Game";

    public Label? m_UserText;
    public Label? m_LogText;

    private readonly List<string> _lines = [];

    private static string TestUser => CloudSetting.Setting.testUserId;

    public void Btn_HeadData() =>
        CosMgr.Instance.HeadData(TestUser, ret => Report(ret.IsSuc() ? "有云存档" : "没有云存档"));

    /// <summary>Uploads the archive as it lies; it does not pack first.</summary>
    public void Btn_PutData() =>
        CosMgr.Instance.PutData(TestUser, ret => Report(ret.IsSuc() ? "存档上传成功" : "存档上传失败"));

    public void Btn_PutLog() =>
        CosMgr.Instance.PutLogData(TestUser, ret => Report(ret.IsSuc() ? "存档上传成功" : "存档上传失败"));

    public void Btn_GetData() => CosMgr.Instance.GetData(TestUser, ret =>
    {
        if (!ret.IsSuc())
        {
            Report("存档下载失败");
            return;
        }

        Report("存档下载成功");
        CosZipUtil.UnZipData(moved => Report(moved ? "成功" : "失败"), moveData: true);
    });

    public void Btn_Pack() =>
        CosZipUtil.ZipData(packed => Report(packed ? "存档打包成功" : "存档打包失败"), isLog: false);

    /// <summary>Deletes the local saves, as a new phone would have none; the lock of the running game stays.</summary>
    public void Btn_Wipe()
    {
        foreach (string file in Directory.GetFiles(App.DataFolder).Where(
            file => CosZipUtil.GoesWithTheSaves(Path.GetFileName(file))))
            FileUtil.DeleteFileByPath(file);
        foreach (string folder in (string[])["data", "db"])
            FileUtil.DeleteDirAllFiles(Path.Combine(App.DataFolder, "vantrel", folder));
        Report("本地存档已清除");
    }

    /// <summary>Goes on to the game, with whatever saves lie here now.</summary>
    public void Btn_Play() => Scenes.Load(GameScene);

    public void Btn_Test()
    {
    }

    public void Btn_Google()
    {
    }

    public void Btn_Apple()
    {
    }

    protected override void OnStart()
    {
        CosMgr.Instance.Init(
            CosMgr.CosProjectName.lumeth, Path.Combine(App.DataFolder, "vantrel"), CosMgr.CosRegionType.CN);
        if (m_UserText != null)
            m_UserText.Text = "user " + TestUser;
        Caption("pack", "Pack the save");
        Caption("upload", "Upload");
        Caption("ask", "Is there a cloud save?");
        Caption("wipe", "Wipe local saves");
        Caption("download", "Download");
        Caption("crash-log", "Upload crash logs");
        Caption("play", "Play");
        Show();
    }

    private void Caption(string button, string text)
    {
        if (SceneObject.FindChild_ByName(button)?.FindChild_ByName("label")?.Find<Label>() is { } label)
            label.Text = text;
    }

    private void Report(string message)
    {
        Log.i(message, isForce: true);
        _lines.Add(message);
        Show();
    }

    private void Show()
    {
        if (m_LogText == null)
            return;
        m_LogText.Text = _lines.Count == 0 ? "Pack the save, upload it, wipe it, download it, play on." :
            string.Join('\n', _lines.TakeLast(ShownLines));
    }
}
