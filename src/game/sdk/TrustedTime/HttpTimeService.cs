using System.Globalization;
using System.Text.Json;
using System.Xml;
using System.Xml.Linq;

namespace Tarnhold.Game.V_SDK;

/// <summary>An HTTP time service: its name in the settings, its path, and where its reply holds the time.</summary>
public sealed record HttpTimeService(string Name, string Path, Func<string, string?> FindValue)
{
    // Some services count seconds and some milliseconds; the first ten digits are the seconds either way.
    private const int Digits = 10;
    private const int Milliseconds = 3;

    private static readonly HttpTimeService Taobao =
        new("taobao", "/rest/api3.do?api=mtop.common.getTimestamp", json => InJson(json, "data", "t"));

    private static readonly HttpTimeService QQVideo = new("qqVideo", "/checktime", InXml);
    private static readonly HttpTimeService Suning = new("suning", "/api/ct.do", json => InJson(json, "currentTime"));
    private static readonly HttpTimeService Maker = new("makerGlobal", "/time_json.php", json => InJson(json, "time"));
    private static readonly HttpTimeService MakerChina = Maker with { Name = "makerChina" };
    private static readonly HttpTimeService GooglePlay = new("googlePlay", "/play/log/timestamp", reply => reply);
    private static readonly HttpTimeService Akamai = new("akamai", "", reply => reply);

    /// <summary>In the order they are asked.</summary>
    public static IReadOnlyList<HttpTimeService> Chinese { get; } =
        [Taobao, QQVideo, Suning, MakerChina, Maker, Akamai];

    /// <inheritdoc cref="Chinese"/>
    public static IReadOnlyList<HttpTimeService> Overseas { get; } =
        [GooglePlay, Akamai, Maker, Taobao, QQVideo, Suning, MakerChina];

    /// <summary>The full address; null if the settings give none.</summary>
    public string? Url => TimeSourceSetting.Setting.http.GetValueOrDefault(Name) is { Length: > 0 } host
        ? host.TrimEnd('/') + Path
        : null;

    /// <summary>
    /// The Unix seconds of a time service's value: ten digits of seconds, alone, or followed by three digits of
    /// milliseconds or by a fraction after a point. Anything else is 0: the first ten characters of a longer or
    /// otherwise shaped number are no time at all.
    /// </summary>
    public static long SecondsOf(string? value)
    {
        ReadOnlySpan<char> text = value.AsSpan().Trim();
        if (text.Length < Digits || text[..Digits].ContainsAnyExceptInRange('0', '9'))
            return 0;

        ReadOnlySpan<char> rest = text[Digits..];
        bool fits = rest.IsEmpty
            || (rest.Length == Milliseconds && !rest.ContainsAnyExceptInRange('0', '9'))
            || (rest.Length > 1 && rest[0] == '.' && !rest[1..].ContainsAnyExceptInRange('0', '9'));
        return fits ? long.Parse(text[..Digits], NumberStyles.None, CultureInfo.InvariantCulture) : 0;
    }

    /// <summary>The reply's time in Unix seconds; 0 if it holds none.</summary>
    public long Parse(string reply)
    {
        try
        {
            return SecondsOf(FindValue(reply));
        }
        catch (Exception error) when (error is JsonException or XmlException)
        {
            return 0;
        }
    }

    private static string? InJson(string reply, params string[] path)
    {
        using var document = JsonDocument.Parse(reply);
        var element = document.RootElement;
        foreach (string name in path)
        {
            if (element.ValueKind != JsonValueKind.Object || !element.TryGetProperty(name, out element))
                return null;
        }

        return element.ToString();
    }

    private static string? InXml(string reply)
    {
        // The reader refuses a document type definition, with which a reply could blow itself up.
        using var reader = XmlReader.Create(new StringReader(reply));
        return XDocument.Load(reader).Element("root")?.Element("t")?.Value;
    }
}
