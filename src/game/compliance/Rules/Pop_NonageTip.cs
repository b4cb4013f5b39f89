/*
 * Decides whether the player may play now, and either runs closeAction or shows the notice.
 * IfNeedOpen lets adults through and sends others to IsNotNonageTimeOpen, which tests the hour and
 * then needs the day's holiday calendar, from Preferences or by request. Decide applies that
 * calendar to the local date taken at the start. NonageChecker calls IfNeedOpen again when the
 * application returns to the foreground, so the gate can run many times in one session.
 */
using System.Collections;
using System.Globalization;

namespace Tarnhold.Game;

/// <summary>
/// The minors' gate. A player under 18 plays only in the 20:00 hour, local time, of Fridays to Sundays and of
/// public holidays, but not on make-up working days. Outside it the notice shows, and its button ends the game.
/// </summary>
public sealed class Pop_NonageTip : Component
{
    private const string TemplateName = "Pop_NonageTip";
    private const string CalendarKey = "HolidayAndNotRestDay";
    private const string CalendarPath = "/api/getHolidayDate.php";
    private const int PlayHour = 20;

    private static readonly PerRun<Pop_NonageTip?> s_instance = new();

    public Label title = null!;
    public Label message = null!;
    public Button Btn_Know = null!;
    public Label knowCaption = null!;
    public NonageRequest request = null!;
    public Action? closeAction;

    public static Pop_NonageTip? instance => s_instance.Value;

    /// <summary>Whole years; 0 for an empty or invalid number, so that it counts as a minor's.</summary>
    public static int CalculateAge(string? idNumber) =>
        string.IsNullOrEmpty(idNumber) ? 0 : IdentityNumber.Age(idNumber, App.LocalNow.Date);

    /// <summary>Runs <paramref name="closeAction"/> when the player may play; else shows the notice.</summary>
    public static void IfNeedOpen(Node content, Action? closeAction)
    {
        NonageChecker.Ensure();
        // A notice that already shows stays the only one; this call ends without running its
        // closeAction.
        if (instance != null)
            return;

        string number = AuthData.GetIDNumber();
        // Without a stored number the player is treated as a minor, whatever the white-list state.
        if (number.Length == 0 || (!Pop_Authentication.isInWhiteList && CalculateAge(number) < 18))
        {
            IsNotNonageTimeOpen(content, closeAction);
            return;
        }

        Authentication_Flow.DestroyRoot(false);
        closeAction?.Invoke();
    }

    /// <summary>The local time on the trusted clock, in the zone's offset of that moment.</summary>
    public static DateTime LocalTime(long unixSeconds) =>
        TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeSeconds(unixSeconds), App.TimeZone).DateTime;

    /// <summary>
    /// Runs closeAction inside the permitted time and opens the notice outside it. When the
    /// calendar has to be fetched, either happens only after the reply.
    /// </summary>
    public static void IsNotNonageTimeOpen(Node content, Action? closeAction)
    {
        long now = V_SDK.Tools.GetServerTime();
        DateTime local = LocalTime(now);
        // Only 20:00:00 to 20:59:59 passes. Testing this first spares the request, since no
        // calendar entry can allow another hour.
        if (local.Hour != PlayHour)
        {
            Open(content, closeAction);
            return;
        }

        // A stored reply serves only on the local day of its getTime; one from 20:30 yesterday
        // does not count today.
        if (JsonUtil.FromJson<LocalHolidayAndNotRestDay>(Preferences.GetString(CalendarKey)) is { } cached
            && LocalTime(cached.getTime).ToString("yy-MM-dd", CultureInfo.InvariantCulture)
                == local.ToString("yy-MM-dd", CultureInfo.InvariantCulture))
        {
            Decide(cached.msg, local, content, closeAction);
            return;
        }

        var requester = new SceneObject("RequestRestTime");
        WWWRequest request = requester.Add<WWWRequest>();
        string host = ComplianceSetting.Setting.holidayHost;
        request.StartRoutine(Fetch(host.Length > 0 ? host + CalendarPath : "", reply =>
        {
            requester.Destroy();
            // Stored whatever the reply holds, with the time read before the request, so later
            // checks on the same local day go to Decide without a new request.
            Preferences.SetString(CalendarKey, JsonUtil.ToJson(new LocalHolidayAndNotRestDay
            {
                getTime = now,
                msg = reply,
            }));
            Decide(reply, local, content, closeAction);
        }, request));
    }

    public static void Open(Node content, Action? closeAction)
    {
        Pop_NonageTip notice = ComplianceTemplates.Create<Pop_NonageTip>(TemplateName, content);
        s_instance.Value = notice;
        notice.OnOpen(closeAction);
    }

    public void OnOpen(Action? action) => closeAction = action;

    public void OnRefreshUI()
    {
    }

    public void Closed()
    {
        s_instance.Value = null;
        SceneObject.Destroy();
        Authentication_Flow.DestroyRoot(false);
        closeAction?.Invoke();
    }

    public void OnBtn_KnowClick()
    {
        Closed();
        V_SDK.Tools.ExitGame();
    }

    protected override void OnStart()
    {
        title.Say(ComplianceTexts.NonageTitle);
        message.Say(ComplianceTexts.NonageMessage);
        knowCaption.Say(ComplianceTexts.QuitGame);
        request.m_Url1 = ComplianceSetting.Setting.nonageNoticeUrl;
        request.SceneObject.Active = request.m_Url1.Length > 0;
    }

    protected override void OnEnable() => Btn_Know.OnClick.Add(OnBtn_KnowClick);

    protected override void OnDisable() => Btn_Know.OnClick.Remove(OnBtn_KnowClick);

    /// <summary>An empty address answers at once with nothing, as a failed request would.</summary>
    private static IEnumerator Fetch(string url, Action<string> answered, WWWRequest request)
    {
        if (url.Length == 0)
        {
            // Yields before answering, so the callback runs only once the routine is resumed.
            yield return null;
            answered("");
            yield break;
        }

        // Steps the request's routine by hand and passes each of its waits on to whatever runs
        // this one.
        IEnumerator fetch = request.IRequest(url, answered);
        while (fetch.MoveNext())
            yield return fetch.Current;
    }

    private static void Decide(string? reply, DateTime local, Node content, Action? closeAction)
    {
        string today = local.ToString("yyyyMMdd", CultureInfo.InvariantCulture);
        // Without a readable calendar there is no play. The holiday list wins over the other: a
        // Wednesday in holiday is allowed, as is a Saturday on neither list, but not a Sunday
        // found only in notrestday, nor an unlisted Tuesday. The lists cannot be null here,
        // because Read gives a calendar only when it has both.
        bool isAllowed = HolidayAndNotRestDay.Read(reply) is { } calendar && (calendar.holiday!.Contains(today)
            || (local.DayOfWeek is DayOfWeek.Friday or DayOfWeek.Saturday or DayOfWeek.Sunday
                && !calendar.notrestday!.Contains(today)));
        if (isAllowed)
            closeAction?.Invoke();
        else
            Open(content, closeAction);
    }
}
