/*
 * Works the CosTest panel through its buttons as a player would, against the cloud services of
 * CloudFixture. Each Press waits for the panel's own log line, so the steps run strictly in order:
 * pack, upload, ask, wipe, download, then play from the restored save.
 */
using System.Text;

namespace Tarnhold.Tests;

public sealed class CloudPanelTests : CloudFixture
{
    private const string Panel = "CosTest";

    [Fact]
    public void ASaveGoesUpIsWipedComesBackAndThePlayerGoesOn()
    {
        // Written before the start, so the game finds it on disk. The settings text is kept for
        // comparison with the file that comes back.
        new SavedGame(MissionName.MissionBrigRoom) { Gold = 7, Items = [Items.GateKey] }
            .WriteTo(Host.Device.DataFolder);
        string settings = File.ReadAllText(InDataFolder("QK_Setting"), Encoding.UTF8);
        Host.Start(Panel);

        Press("pack", "存档打包成功");
        Press("upload", "存档上传成功");
        Press("ask", "有云存档");
        Player.SaveScreenshot(Shot("cloud-panel-uploaded.png"));
        Assert.NotNull(Store.Read(Cloud.projectBucket, Cloud.testUserId + "/clouddata.zip"));

        Press("wipe", "本地存档已清除");
        Assert.False(File.Exists(InDataFolder("QK_Setting")));
        Press("download", "成功");
        Assert.Contains("存档下载成功", Log());
        Player.SaveScreenshot(Shot("cloud-panel-downloaded.png"));
        Assert.Equal(settings, File.ReadAllText(InDataFolder("QK_Setting"), Encoding.UTF8));

        Player.Click("play");
        Player.EnterGame();
        Assert.Equal(MissionName.MissionBrigRoom, Player.Room);
        Assert.Equal(7, GameDataManager.Gold);
        Assert.True(Player.Has(Items.GateKey));
    }

    [Fact]
    public void UploadingBeforeAnythingWasPackedFails()
    {
        // Announced before the upload logs it, so the run accepts this error.
        Host.ExpectError("CosPutData Data is NULL");
        Host.Start(Panel);

        Press("upload", "存档上传失败");
        Press("ask", "没有云存档");
    }

    private static string Shot(string name)
    {
        string folder = Path.Combine(AppContext.BaseDirectory, "screenshots");
        Directory.CreateDirectory(folder);
        return Path.Combine(folder, name);
    }

    private string Log() => Player.Read("log/lines");

    /// <summary>
    /// The log keeps its old lines, so the outcome is counted before the click and must then appear
    /// once more. Only a whole line counts: 存档下载成功 does not satisfy a wait for 成功.
    /// </summary>
    private void Press(string button, string outcome)
    {
        int before = Log().Split('\n').Count(line => line == outcome);
        Player.Click(button);
        PumpUntil(() => Log().Split('\n').Count(line => line == outcome) > before);
        Player.Frames();
    }
}
