/*
 * Drives the game's notification calls against the host's simulated phone. Each test starts the
 * game, sends or cancels through LocalNotification, moves the player's clock or the device's UTC
 * time, and then reads what the phone has scheduled or shows. Taps come back through
 * LocalNotification.OnNotificationClick, which the tests point at the list _taps only after the
 * start.
 */
using Tarnhold.Phone;

namespace Tarnhold.Tests;

public sealed class NotificationTests : StartUpFixture
{
    private readonly List<int> _taps = [];

    private NotificationManager Phone => Host.Phone.Notifications;

    [Fact]
    public void ANotificationComesWhenDueAndItsTapReachesTheGame()
    {
        Start();
        LocalNotification.OnNotificationClick = _taps.Add;

        LocalNotification.SendNotification(7, 2, "Title", "Message");
        Assert.Equal([7], Phone.Scheduled.Select(each => each.Id));
        // This overload counts its delay in seconds: at 1.5 s the 2 s are not over, and the second
        // after that brings the clock to 2.5 s.
        Player.Wait(1.5f);
        Assert.Empty(Phone.Showing);
        Player.Wait(1);

        PhoneNotification shown = Assert.Single(Phone.Showing);
        Assert.Equal(("Title", "Message", 0xFF4444), (shown.Title, shown.Message, shown.Color));
        Assert.Contains("Title", Gui.Captions);
        Player.ClickAt(Gui.Find("Title")!.Value.Center);
        Player.Frames(3);

        Assert.Equal([7], _taps);
        Assert.Empty(Phone.Showing);
        Assert.Empty(Phone.Scheduled);
    }

    [Fact]
    public void WithNotificationsSwitchedOffNothingIsScheduled()
    {
        Start();
        Host.Phone.Profile.AllowsNotifications = false;

        LocalNotification.SendNotification(1, 1, "Title", "Message");

        Assert.Empty(Phone.Scheduled);
        Assert.Contains("======本地通知未开启======", LogLines);
    }

    [Fact]
    public void TapsAreHandedOnOneAFrameTheLatestFirstAndWaitForAHandler()
    {
        Start();
        var receiver = LocalNotification.Instance!;
        receiver.NotificationClick("1");
        receiver.NotificationClick("2");
        // No handler is set yet, so these frames must leave both taps queued.
        Player.Frames(2);

        LocalNotification.OnNotificationClick = _taps.Add;
        Player.Frames();
        Assert.Equal([2], _taps);
        Player.Frames();
        Assert.Equal([2, 1], _taps);
        // Text that is no number still reaches the handler, as id 0.
        receiver.NotificationClick("not a number");
        Player.Frames();
        Assert.Equal([2, 1, 0], _taps);
    }

    [Fact]
    public void TheScheduleOutlivesTheRunAndCanBeCancelled()
    {
        Start();
        var blue = new Color32(0, 0, 255, 255);
        // The overloads that take a colour count in milliseconds: first due after 60 s, then again
        // each 10 s.
        LocalNotification.SendRepeatingNotification(3, 60_000, 10_000, "Again", "And again", blue);
        LocalNotification.SendNotification(4, 30_000, "Once", "Only", blue, channel: "news");
        LocalNotification.SendNotification(5, 90_000, "Later", "Then", blue);
        LocalNotification.CancelNotification(5);
        Host.Quit();

        Host.Start(null);
        // 4 was sent after 3 but is due at 30 s against 60 s, so it stands first; 5 was cancelled
        // before the quit.
        Assert.Equal([4, 3], Phone.Scheduled.Select(each => each.Id));
        Assert.Equal(["news", "default"], Phone.Scheduled.Select(each => each.Channel));
        Assert.Equal(255, Phone.Scheduled[0].Color);
        // 75 s passes 30 s, 60 s and the repeat at 70 s, yet 3 shows once and stays scheduled,
        // while 4 leaves the schedule.
        Host.Device.UtcNow += TimeSpan.FromSeconds(75);
        Player.Frames();

        Assert.Equal([4, 3], Phone.Showing.Select(each => each.Id));
        Assert.Equal(3, Phone.Scheduled.Single().Id);
        LocalNotification.ClearNotifications();
        Assert.Empty(Phone.Showing);
    }

    [Fact]
    public void ButtonsAndChannelsReachThePhone()
    {
        Start();

        LocalNotification.CreateChannel("news", "News", "What is new", new Color32(1, 2, 3, 4));
        LocalNotification.SendNotification(
            2, 1000, "Title", "Message", new Color32(1, 2, 3, 4), actions: [new("open", "Open", "Handler")]);

        Assert.Equal(("News", 3), Phone.Channels["news"]);
        Assert.Equal(["Open"], Phone.Scheduled.Single().Buttons);
    }

    /// <summary>
    /// Red is the high byte: 1 * 65536 + 2 * 256 + 255 = 0x0102FF, and the alpha of 4 is dropped.
    /// </summary>
    [Fact]
    public void ColoursGoToJavaWithoutAlpha() => Assert.Equal(0x0102FF, new Color32(1, 2, 255, 4).ToInt());
}
