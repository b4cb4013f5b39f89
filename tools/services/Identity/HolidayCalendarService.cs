using System.Text.Json.Nodes;

namespace Tarnhold.Services.Identity;

/// <summary>The holiday calendar: public holidays and make-up working days as "yyyyMMdd".</summary>
public sealed class HolidayCalendarService : IService
{
    public string Prefix => "/api/getHolidayDate.php";

    /// <summary>An example year's holidays; a test sets the days that it needs.</summary>
    public List<string> Holidays { get; } =
    [
        "20260101", "20260102", "20260103", "20260216", "20260217", "20260218", "20260219", "20260220",
        "20260404", "20260405", "20260406", "20260501", "20260502", "20260503", "20260619", "20260620",
        "20261001", "20261002", "20261003", "20261004", "20261005", "20261006", "20261007",
    ];

    public List<string> MakeUpWorkdays { get; } = ["20260214", "20260228", "20260426", "20260927", "20261010"];

    public int Requests { get; private set; }

    public Reply Answer(Request request)
    {
        if (request.Method != "GET")
            return Reply.NotFound();
        Requests++;
        return Reply.Json(new JsonObject
        {
            ["holiday"] = new JsonArray([.. Holidays.Select(day => (JsonNode)day)]),
            ["notrestday"] = new JsonArray([.. MakeUpWorkdays.Select(day => (JsonNode)day)]),
        }.ToJsonString());
    }
}
