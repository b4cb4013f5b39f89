namespace Tarnhold.Game;

/// <summary>The holiday calendar: public holidays and make-up working days, as "yyyyMMdd".</summary>
public sealed class HolidayAndNotRestDay
{
    public List<string>? holiday;
    public List<string>? notrestday;

    /// <summary>Null unless the text is the calendar, with both of its lists.</summary>
    public static HolidayAndNotRestDay? Read(string? text)
    {
        if (string.IsNullOrWhiteSpace(text) || text.TrimStart()[0] != '{')
            return null;
        return JsonUtil.FromJson<HolidayAndNotRestDay>(text) is { holiday: not null, notrestday: not null } calendar
            ? calendar
            : null;
    }
}

/// <summary>The calendar of the day as it was fetched; stored under "HolidayAndNotRestDay".</summary>
public sealed class LocalHolidayAndNotRestDay
{
    /// <summary>When it was fetched, in trusted-clock seconds.</summary>
    public long getTime;

    /// <summary>The reply exactly as it came, also when the request failed.</summary>
    public string msg = "";
}

/// <summary>The white list of identities that need no check. No identity is ever on it.</summary>
public sealed class AuthenticationWhite
{
    public List<AuthenticationWhiteListItem> authenticationWhiteList = [];

    public bool CheckIsInWhiteList(string? idNumber, string? name) => false;

    public sealed class AuthenticationWhiteListItem
    {
        public string name = "";
        public string idNumber = "";
    }
}
