using System.Globalization;

namespace Tarnhold.Services;

/// <summary>The maker's time service: {"time": "Unix seconds"}.</summary>
public sealed class TimeService(Func<DateTimeOffset> clock) : IService
{
    public TimeService()
        : this(() => DateTimeOffset.UtcNow)
    {
    }

    public string Prefix => "/time_json.php";

    public Reply Answer(Request request) =>
        Reply.Json($$"""{"time":"{{clock().ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture)}}"}""");
}

/// <summary>A public time endpoint, whose body starts with the time in milliseconds.</summary>
public sealed class PublicTimeService(Func<DateTimeOffset> clock) : IService
{
    public PublicTimeService()
        : this(() => DateTimeOffset.UtcNow)
    {
    }

    public string Prefix => "/play/log/timestamp";

    public Reply Answer(Request request) =>
        new(200, clock().ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture) + "\n");
}
