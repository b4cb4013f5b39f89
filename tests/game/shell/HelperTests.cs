/*
 * Checks shared helpers: image fades, the message at the top of the screen, hit tests on circles
 * and HTTP requests. The constructor enters the lab, so the scene they need is there.
 */
namespace Tarnhold.Tests;

public sealed class HelperTests : ShellFixture
{
    public HelperTests() => EnterLab();

    [Fact]
    public void ANewFadeEndsTheRunningOneWithoutItsCallback()
    {
        var coat = Part<Image>("coat");
        bool wasCalled = false;
        coat.Hide().Then(() => wasCalled = true);
        Player.Wait(0.2f);
        coat.Show();
        // The new fade starts from 0 at once, though the old one had not run its course.
        Assert.Equal(0, coat.Alpha);

        Player.Wait(1.1f);
        Assert.Equal((1, false), (coat.Alpha, wasCalled));
    }

    [Fact]
    public void EachTopMessageStaysItsFullTime()
    {
        UIRoot.Instance.ShowTopStr("one");
        Player.Wait(2);
        UIRoot.Instance.ShowTopStr("two");
        // The second message is 2.9 seconds old here and the first would be 4.9, so a timer left
        // over from the first would have cleared the text by now.
        Player.Wait(2.9f);
        Assert.Equal("two", TopMessage);
        Player.Wait(0.2f);
        Assert.Equal("", TopMessage);
    }

    /// <summary>
    /// The circle is 100 across, so its radius is 50. The point (45, 45) lies about 64 from the
    /// centre and misses. Unfilled, it is a ring: the centre misses and 47 hits. At half share
    /// (-40, 5) misses although it lies within the radius.
    /// </summary>
    [Theory]
    [InlineData(1, true, 0, -40, true)]
    [InlineData(1, true, 45, 45, false)]
    [InlineData(1, false, 0, 0, false)]
    [InlineData(1, false, 0, 47, true)]
    [InlineData(0.5f, true, 0, 3, true)]
    [InlineData(0.5f, true, -40, 5, false)]
    public void ACircleIsHitOnlyWhereItIsDrawn(float share, bool isFilled, float x, float y, bool hits)
    {
        var circle = new SceneObject("circle").Add<CircleImage>();
        circle.Node.Size = new Vector2(100);
        circle.m_Sprite = GameDataManager.GetItemInfo(Pen)!.m_Sprite;
        circle.fillPercent = share;
        circle.fill = isFilled;

        Assert.Equal(hits, circle.Contains(new Vector2(x, y)));
    }

    [Theory]
    [InlineData(200, "hello")]
    [InlineData(404, "404")]
    public void ARequestAnswersWithTheTextOrTheError(int status, string expected)
    {
        using var server = new LoopbackServer(_ => new LoopbackServer.Reply(status, "hello"));
        string? answer = null;
        // With failedDefaultInit set, a failure reaches the same callback: the 404 row expects the
        // status in the answer, not the body "hello".
        HttpRequestManager.Instance.Request(server.Url, text => answer = text, failedDefaultInit: true);
        // Steps of zero length let the request finish without moving game time. If nothing comes
        // within 60 seconds, answer stays null and the assertion fails.
        SpinWait.SpinUntil(
            () =>
            {
                Host.Run.Step(0);
                return answer is not null;
            },
            TimeSpan.FromSeconds(60));

        Assert.Contains(expected, answer);
    }
}
