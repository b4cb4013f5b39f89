/*
 * Starts a headless host on the scene "SDKTest" and works it as a player would, finding a button
 * by its caption and clicking the middle of it. The outcome is read from the scene's "status"
 * text, the host's log or the game's own state. The constructor sets up host and player afresh for
 * each test, and Dispose ends the host.
 */
namespace Tarnhold.Tests;

/// <summary>The SDK's test scene, played by clicks on its buttons.</summary>
public sealed class SdkTestSceneTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Player _player;

    public SdkTestSceneTests()
    {
        // Must be attached before Start, which is when the handler runs.
        _host.Starting += _ => PackedResources.Replace("BuildSet", """{ "db": 500 }""");
        _host.Start("SDKTest");
        _player = new Player(_host);
        _player.Frames(2);
    }

    private string Status => _player.Read("status");

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ANotificationScheduledThereComesBackWhenTapped()
    {
        Click("Notify in 5 s");
        Assert.Equal("1: 5s", Status);
        // Five seconds are asked for: nothing may show at 4 s, and 5.5 s is past the due time.
        _player.Wait(4);
        Assert.Null(Gui.Find("The warden has left the door ajar."));

        _player.Wait(1.5f);
        Click("The warden has left the door ajar.");
        _player.Frames(3);

        Assert.Equal("这是点击通知的ID:1", Status);
    }

    [Fact]
    public void TheButtonsTellWhatHappened()
    {
        Click("Notifications on?");
        Assert.Equal("通知打开了", Status);

        Click("Interstitial");
        Assert.Contains("插页广告未准备好", _host.Log.Select(entry => entry.Message));

        Click("Hide banner");
        Assert.Equal("隐藏底部广告", Status);

        for (int i = 0; i < 3; i++)
            Click("Level event");
        Assert.Equal(3, Game.V_SDK.Test.level);
    }

    [Fact]
    public void TheFirstRewardedCloseIsShownByTheAdManagerAlone()
    {
        Game.V_SDK.EventCenter.SendEvent(EventCenterName.RewardClose);
        Assert.Equal("", Status);

        // The event alone left the status empty; the text comes from this delegate, called here
        // directly.
        AdManager.OnRewardClose!();
        Assert.Equal("激励视频关闭了", Status);
    }

    /// <summary>
    /// Fails with the caption if nothing shows it; the frame at the end lets the click take effect
    /// before the caller reads the status.
    /// </summary>
    private void Click(string caption)
    {
        Rect? found = Gui.Find(caption);
        Assert.True(found.HasValue, $"Nothing reads \"{caption}\".");
        _player.ClickAt(found.Value.Center);
        _player.Frames();
    }
}
