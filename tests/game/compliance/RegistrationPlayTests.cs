using Tarnhold.Services.Identity;

namespace Tarnhold.Tests;

/// <summary>The compliance kit as a player meets it: clicks and typing in the developer scene.</summary>
public sealed class RegistrationPlayTests : IdentityScene
{
    private const string Adult = "110101199005142031";
    private const string Minor = "310104201208204526";
    private const string SlowAdult = "440305198811031617";

    // 11 March 2026 is a Wednesday, 13 March a Friday.
    private static readonly DateTime WednesdayAfternoon = new(2026, 3, 11, 15, 0, 0);

    private string Toast => Player.Read("plate/text");

    [Fact]
    public void ConsentIsAskedUntilThePlayerAccepts()
    {
        // CAMERA is declared here but is absent from the grants expected below, so accepting asks
        // only for the two storage permissions.
        Host.Starting += _ => Host.Phone.Profile.DeclaredPermissions.AddRange(
            ["android.permission.READ_EXTERNAL_STORAGE", "android.permission.WRITE_EXTERNAL_STORAGE",
             "android.permission.CAMERA"]);
        Open(WednesdayAfternoon);

        Player.Click("consent");
        Assert.Single(Sight.FindAll("Pop_PermissionsRequest/name"));
        Player.Click("refuse");
        Assert.Equal("须同意才能进入游戏", Toast);
        Assert.False(AuthData.IsAgreement());

        // Refusing leaves the pop-up open, so accept can be clicked without opening it again.
        Player.Click("accept");

        Assert.True(AuthData.IsAgreement());
        Assert.False(Sees("accept"));
        Assert.Equal(["android.permission.READ_EXTERNAL_STORAGE", "android.permission.WRITE_EXTERNAL_STORAGE"],
            Host.Phone.Profile.GrantedPermissions.Order());
        Await(() => Board.Contains("已同意"), "the harness to see the consent");
    }

    [Fact]
    public void APendingCheckIsPolledUntilItSucceedsAndTheAdultPlays()
    {
        Open(WednesdayAfternoon);

        Register("苏慢慢", SlowAdult);
        // Read straight after the click, before Await plays further frames in which the check
        // could end.
        Assert.True(IsLoading);
        Await(() => !Sees("submit"), "the pop-up to close");

        Assert.False(IsLoading);
        Assert.Equal(2, Services.Service<IdentityCheckService>().Queries);
        Assert.True(Authentication_Flow.isAuth);
        Assert.Equal((SlowAdult, IdentityCheckService.PiOf(SlowAdult)), (AuthData.GetIDNumber(), AuthData.GetPi()));
        Assert.Equal(("苏慢慢", SlowAdult), (UserData.GetData(false).idName, UserData.GetData(false).idNumber));
        Assert.Contains("允许进入游戏", Board);
        // An adult is let in without the holiday calendar being asked.
        Assert.Equal(0, Services.Service<HolidayCalendarService>().Requests);
    }

    /// <summary>
    /// The cases are a failed check (code 0), a number of 17 digits instead of 18 (code -2), and a
    /// service whose account has another BizId (code 1001).
    /// </summary>
    [Theory]
    [InlineData("王小二", "110101199003071234", false, "实名认证失败,请检查姓名与身份证号码 \r\n Code:0")]
    [InlineData("林晓舟", "11010119900514203", false, "实名认证失败,请检查姓名与身份证号码 \r\n Code:-2")]
    [InlineData("林晓舟", Adult, true, "实名认证失败,请检查姓名与身份证号码 \r\n Code:1001")]
    public void ARefusedCheckSaysWhyHidesTheLoadingDialogAndKeepsThePopUp(
        string name, string number, bool isAccountUnknown, string toast)
    {
        Open(WednesdayAfternoon);
        // The with expression makes a changed copy, so the shared StandIn account stays as it was
        // for other tests.
        if (isAccountUnknown)
            Services.Service<IdentityCheckService>().Account = IdentityAccount.StandIn with { BizId = "1000000000" };

        Register(name, number);
        Await(() => Sees("plate"), "the toast");

        Assert.Equal(toast, Toast);
        Assert.False(IsLoading);
        Assert.True(Sees("submit"));
        Assert.False(Authentication_Flow.isAuth);
    }

    [Fact]
    public void ACheckStillPendingAfterTenQueriesFails()
    {
        Open(WednesdayAfternoon);
        // Fifty pending queries lie far beyond the ten that the client makes, so the check cannot
        // succeed before it gives up.
        Services.Service<IdentityCheckService>().Register[SlowAdult] = new("苏慢慢", PendingQueries: 50);

        Register("苏慢慢", SlowAdult);
        Await(() => Sees("plate"), "the toast");

        Assert.Equal("实名认证失败,请检查姓名与身份证号", Toast);
        Assert.Equal(10, Services.Service<IdentityCheckService>().Queries);
        Assert.False(IsLoading);
        Assert.True(Sees("submit"));
    }

    /// <summary>
    /// The minor's number carries the birth date 20 August 2012, which makes the player 13.
    /// Wednesday at 15:00 is refused without a calendar request; at 20:30 the calendar is asked
    /// once, and Friday is let in while Thursday is refused.
    /// </summary>
    [Theory]
    [InlineData(Adult, "2026-03-11 15:00", true, 0)]
    [InlineData(Minor, "2026-03-11 15:00", false, 0)]
    [InlineData(Minor, "2026-03-13 20:30", true, 1)]
    [InlineData(Minor, "2026-03-12 20:30", false, 1)]
    public void TheMinorsGateLetsInOnlyInTheMinorsHour(string number, string localNow, bool isLetIn, int calendars)
    {
        Open(DateTime.Parse(localNow, System.Globalization.CultureInfo.InvariantCulture));

        Register(number == Adult ? "林晓舟" : "陈一诺", number);
        Await(() => Board.Contains("允许进入游戏") || Sees("Pop_NonageTip"), "the gate to decide");

        Assert.Equal(isLetIn, Board.Contains("允许进入游戏"));
        Assert.Equal(!isLetIn, Sees("Pop_NonageTip"));
        Assert.Equal(calendars, Services.Service<HolidayCalendarService>().Requests);
        if (isLetIn)
            return;

        // For a player who is turned away, closing the notice asks the game to quit.
        Player.Click("Btn_Know");
        Assert.True(Host.Run.IsQuitRequested);
    }

    [Fact]
    public void AMinorLetInIsStoppedOnComingBackFromTheBackgroundAfterTheHour()
    {
        // 20:58 plus the 150 seconds below gives 21:00:30, just past the hour. The notice stays
        // away while the game remains in front and comes only after the trip to the background.
        Open(new DateTime(2026, 3, 13, 20, 58, 0));
        Register("陈一诺", Minor);
        Await(() => Board.Contains("允许进入游戏"), "the minor to be let in");

        Player.Wait(150);
        Assert.False(Sees("Pop_NonageTip"));
        Host.Run.Input.Background(true);
        Player.Frames();
        Host.Run.Input.Background(false);
        Await(() => Sees("Pop_NonageTip"), "the gate to close");
    }

    [Theory]
    [InlineData("Btn_Know", true)]
    [InlineData("Btn_Cancel", false)]
    public void TheRecordsIdentityIsOfferedMaskedAndTakenOrRegisteredAnew(string button, bool isTaken)
    {
        Open(WednesdayAfternoon);
        UserData.GetData(false).SetIDName("林晓舟");
        UserData.GetData(false).SetIDNumber(Adult);

        Player.Click("stored");
        // The mask keeps the first character of the name and the first four digits of the number.
        Assert.Equal("姓名:林** \n身份证:1101**************", Player.Read("cardID"));
        Player.Click(button);
        Player.Frames();

        // Btn_Know takes the stored identity as verified. Btn_Cancel leaves AuthData without a
        // number and opens registration instead. Neither way sends an /idcard request.
        Assert.Equal(isTaken, Authentication_Flow.isAuth);
        Assert.Equal(!isTaken, Sees("submit"));
        Assert.Equal(isTaken ? Adult : "", AuthData.GetIDNumber());
        Assert.DoesNotContain(
            Services.Log, entry => entry.Request.Path.StartsWith("/idcard", StringComparison.Ordinal));
    }
}
