/*
 * Checks the extension methods that read numbers from text, format durations, convert time stamps,
 * search the node tree and draw random values. The tests on the tree, the time stamps and the
 * random values start the game first; the number and duration tests call the methods directly.
 */
using System.Globalization;

namespace Tarnhold.Tests;

public sealed class ExtensionTests : StartUpFixture
{
    /// <summary>
    /// Whatever cannot be read gives the fallback of -1. Whole numbers drop a fraction, but refuse
    /// group commas, a missing whole part and values beyond int, such as 4000000000. The float
    /// reader takes those, yet refuses NaN, infinities and 1e40, which is too large for a float.
    /// </summary>
    [Theory]
    [InlineData("42.9", 42, 42.9f)]
    [InlineData(" -7 ", -7, -7)]
    [InlineData("1,234.5", -1, 1234.5f)]
    [InlineData("1.2.3", -1, -1)]
    [InlineData(".5", -1, 0.5f)]
    [InlineData("4000000000", -1, 4e9f)]
    [InlineData(null, -1, -1)]
    [InlineData("NaN", -1, -1)]
    [InlineData("-Infinity", -1, -1)]
    [InlineData("1e40", -1, -1)]
    public void NumbersAreReadTolerantlyInAnyLocale(string? text, int whole, float real)
    {
        CultureInfo before = CultureInfo.CurrentCulture;
        // Swaps the roles of point and comma, so reading by the current culture would take the
        // point in "42.9" for a group separator.
        var commas = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        (commas.NumberFormat.NumberDecimalSeparator, commas.NumberFormat.NumberGroupSeparator) = (",", ".");
        CultureInfo.CurrentCulture = commas;

        (int, float) read = (text.ToInt(-1), text.ToFloat(-1));

        CultureInfo.CurrentCulture = before;
        Assert.Equal((whole, real), read);
    }

    /// <summary>
    /// The first form shows at most the two largest units: 90061 is 86400 + 3600 + 60 + 1, shown as
    /// one day and one hour. The second never turns minutes into hours, so the same value reads
    /// 1501:01.
    /// </summary>
    [Theory]
    [InlineData(-5, "-5秒", "00:-5")]
    [InlineData(60, "1分0秒", "01:00")]
    [InlineData(6000, "1时40分", "100:00")]
    [InlineData(90061, "1天1时", "1501:01")]
    public void DurationTexts(int seconds, string units, string minutes) =>
        Assert.Equal((units, minutes), (seconds._ToDayHourMin(), seconds._ToMinSecond()));

    [Fact]
    public void TimeStampsFollowTheDevicesZoneAndRefuseWhatIsNoDate()
    {
        Host.Device.TimeZone = TimeZoneInfo.CreateCustomTimeZone("+8", TimeSpan.FromHours(8), null, null);
        Host.ExpectError("时间戳转本地时间错误");
        Start();

        Assert.Equal(new DateTime(1970, 1, 1, 8, 0, 1), 1L.ToDateTime(localTime: true));
        // The local time is taken back by eight hours, which leaves 1.999 seconds after the epoch.
        Assert.Equal(1999, new DateTime(1970, 1, 1, 8, 0, 1, 999).ToTimestamp(millisecond: true));
        Assert.Null(long.MaxValue.ToDateTime());
        Assert.Null("soon".ToDateTime());
    }

    [Fact]
    public void SearchesDifferInTheirOrder()
    {
        Start();
        Node root = new SceneObject("root").Node;
        Node branch = new SceneObject("branch", root).Add<Image>().Node;
        Node deep = new SceneObject("x", branch).Add<Image>().Node;
        // Added after branch on purpose: a search level by level meets this x first, while one
        // that goes deep first meets the x below branch. The component list puts children before
        // their parent.
        Node shallow = new SceneObject("x", root).Add<Image>().Node;

        Assert.Same(shallow, root.FindChild_ByName("x"));
        Assert.Same(deep, root.GetChildByName("x"));
        Assert.Same(deep, root.FindComponent_DFS<Image>("x")?.Node);
        Assert.Equal([deep, branch, shallow], root.FindComponentsInChildren<Image>().Select(image => image.Node));

        root.RemoveAllChild(exclude: branch.SceneObject, isImmediate: true);
        Assert.Equal([branch], root.Children);
    }

    [Fact]
    public void RandomValuesCoverTheirRangeAndNeverLeaveIt()
    {
        Start();
        long[] range = [-1, 1];

        // Both bounds can be drawn. With even chances, 100 draws miss one of the three values less
        // than once in 10^16 runs.
        Assert.Equal([-1, 0, 1], Enumerable.Range(0, 100).Select(_ => range.ToRandomValue()).Distinct().Order());
    }
}
