/*
 * Checks the rules for identity numbers and the gate that admits minors only in their permitted
 * hour. The number rules are called directly, with no game running. The gate tests go through
 * StartAt, which sets the device's zone and clock before it starts the game against local
 * services, then save an identity and call Pop_NonageTip.IfNeedOpen. That call either runs the
 * callback or opens the popup, and the tests pump frames until one of the two has happened. The
 * services read the same device clock, so moving it moves both sides.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Tarnhold.Services;
using Tarnhold.Services.Identity;

namespace Tarnhold.Tests;

public sealed class AntiAddictionTests : StartUpFixture
{
    /// <summary>
    /// Digits 7 to 14 give the birth date, 20 August 2012, so the holder is 13 or 14 on the dates
    /// used here.
    /// </summary>
    private const string Minor = "310104201208204526";
    private readonly MakerServices _services;

    public AntiAddictionTests() =>
        _services = new MakerServices(MakerServices.All()).WithIdentityClock(() => Host.Device.UtcNow);

    /// <summary>
    /// The calendar test has already disposed the services to make a fetch fail, so disposing them
    /// again here must do no harm.
    /// </summary>
    public override void Dispose()
    {
        base.Dispose();
        _services.Dispose();
    }

    /// <summary>
    /// The first 17 digits of 110101199005142031 have a weighted sum of 187, which leaves 0 modulo
    /// 11 and calls for a final 1, so the same number ending in 2 fails. 110108198001010031 also
    /// needs a 1, so its twin ending in x fails. The row with a plus sign shows that a signed
    /// number does not pass for digits.
    /// </summary>
    [Theory]
    [InlineData("110101199005142031", true)]
    [InlineData("11010819800101003x", false)]
    [InlineData("310104201208204526", true)]
    [InlineData("44030519881103161X", false)]
    [InlineData("110108198001010031", true)]
    [InlineData("11010119900514203", false)]
    [InlineData("1101011990051420311", false)]
    [InlineData("010101199005142031", false)]
    [InlineData("100101199005142031", false)]
    [InlineData("660101199005142031", false)]
    [InlineData("110101199002302031", false)]
    [InlineData("11010119900514203A", false)]
    [InlineData("110101199005142032", false)]
    [InlineData("+10101199005142031", false)]
    public void AnIdentityNumberNeedsAProvinceADateAndItsCheckCharacter(string number, bool isValid) =>
        Assert.Equal(isValid, IdentityNumber.IsValid(number));

    /// <summary>
    /// The search stops at 11010119900514001, whose weighted sum of 167 leaves 2 modulo 11, the
    /// remainder written as X. CheckCharacter returns it in lower case, so IsValid has to accept
    /// both cases itself.
    /// </summary>
    [Fact]
    public void ACheckCharacterXPassesInEitherCase()
    {
        // Seventeen digits whose check character is X.
        string head = Enumerable.Range(0, 1000).Select(i => $"11010119900514{i:000}")
            .First(digits => IdentityNumber.CheckCharacter(digits) == 'x');

        Assert.True(IdentityNumber.IsValid(head + "X"));
        Assert.True(IdentityNumber.IsValid(head + "x"));
    }

    /// <summary>
    /// The holder was born on 14 May 1990: 35 on 13 May 2026, 36 a day later, and still 36 on 1
    /// January 2027 because that year's birthday is yet to come.
    /// </summary>
    [Theory]
    [InlineData("2026-05-14", 36)]
    [InlineData("2026-05-13", 35)]
    [InlineData("2027-01-01", 36)]
    public void TheBirthdayItselfCountsTheNewYear(string today, int age) =>
        Assert.Equal(
            age, IdentityNumber.Age("110101199005142031", DateTime.Parse(today, CultureInfo.InvariantCulture)));

    /// <summary>
    /// 20:30 in Berlin in July is 18:30 UTC; with the winter offset it would read as 19:30 and be
    /// refused, and 21:10 would read as 20:10 and be admitted. The weekday alone does not decide:
    /// Thursday 1 October is let in, Saturday 28 February is not.
    /// </summary>
    [Theory]
    [InlineData("Asia/Shanghai", "2026-03-13 20:30", true)]
    [InlineData("Asia/Shanghai", "2026-03-13 19:59", false)]
    [InlineData("Asia/Shanghai", "2026-03-13 21:00", false)]
    // In summer the offset is an hour more than in the winter of 1970.
    [InlineData("Europe/Berlin", "2026-07-03 20:30", true)]
    [InlineData("Europe/Berlin", "2026-07-03 21:10", false)]
    [InlineData("Asia/Shanghai", "2026-10-01 20:30", true)]
    [InlineData("Asia/Shanghai", "2026-03-14 20:30", true)]
    [InlineData("Asia/Shanghai", "2026-02-28 20:30", false)]
    public void AMinorPlaysOnlyInTheMinorsHourByTheLocalClockOfThatMoment(string zone, string localNow, bool isLetIn)
    {
        StartAt(TimeZoneInfo.FindSystemTimeZoneById(zone), localNow);
        AuthData.SaveAuthentication("陈一诺", Minor);
        bool? letIn = null;

        Pop_NonageTip.IfNeedOpen(Authentication_Flow.RootTransform, () => letIn = true);
        PumpUntil(() => letIn != null || Pop_NonageTip.instance != null);

        Assert.Equal(isLetIn, letIn == true);
        Assert.Equal(!isLetIn, Pop_NonageTip.instance != null);
    }

    [Fact]
    public void TheCalendarIsFetchedOncePerDayAndAFailureBlocksForTheDay()
    {
        // 12 March 2026 is a Thursday, so the gate opens because the calendar lists the day.
        _services.Service<HolidayCalendarService>().Holidays.Add("20260312");
        StartAt(TimeZoneInfo.FindSystemTimeZoneById("Asia/Shanghai"), "2026-03-12 20:10");
        AuthData.SaveAuthentication("陈一诺", Minor);
        int letIn = 0;

        for (int run = 1; run <= 2; run++)
        {
            Pop_NonageTip.IfNeedOpen(Authentication_Flow.RootTransform, () => letIn++);
            PumpUntil(() => letIn == run);
        }

        Assert.Equal(1, _services.Service<HolidayCalendarService>().Requests);
        // With the services gone, the next day's fetch must fail. That day is Friday 13 March at
        // 20:10, inside the hour that is otherwise let in, so the popup can only come from the
        // failure.
        _services.Dispose();
        Host.Device.UtcNow += TimeSpan.FromDays(1);
        Host.Restart();
        Pop_NonageTip.IfNeedOpen(Authentication_Flow.RootTransform, () => letIn++);
        PumpUntil(() => Pop_NonageTip.instance != null);
        Assert.Contains("\"msg\":\"\"", Preferences.GetString("HolidayAndNotRestDay"));
    }

    /// <summary>
    /// Wednesday at 10:00 is outside the minors' hour, so age alone explains the admission. Nothing
    /// is pumped before the assertions: the callback has to run inside the call, and the empty log
    /// shows that no calendar was fetched.
    /// </summary>
    [Fact]
    public void AnAdultGoesOnAtOnceAndTheRootIsHidden()
    {
        StartAt(TimeZoneInfo.FindSystemTimeZoneById("Asia/Shanghai"), "2026-03-11 10:00");
        AuthData.SaveAuthentication("林晓舟", "110101199005142031");
        Node root = Authentication_Flow.RootTransform;
        bool isLetIn = false;

        Pop_NonageTip.IfNeedOpen(root, () => isLetIn = true);

        Assert.True(isLetIn);
        Assert.False(root.SceneObject.Active);
        Assert.Empty(_services.Log);
    }

    /// <summary>
    /// The parsed time has no zone of its own, so GetUtcOffset reads it as local time in the given
    /// zone and finds the offset valid on that date. Zone and clock are set before Start, so the
    /// game sees them from its first frame.
    /// </summary>
    private void StartAt(TimeZoneInfo zone, string localNow)
    {
        DateTime local = DateTime.Parse(localNow, CultureInfo.InvariantCulture);
        Host.Device.TimeZone = zone;
        Host.Device.UtcNow = new DateTimeOffset(local, zone.GetUtcOffset(local));
        var compliance = new JsonObject { ["isDomestic"] = true, ["holidayHost"] = _services.Url };
        Start(("Compliance", compliance.ToJsonString()));
    }
}
