using System.Text;

namespace Tarnhold.Services;

public sealed record Request(string Method, string Target, IReadOnlyDictionary<string, string> Headers, byte[] Body)
{
    /// <summary>The path of the target without its query, still escaped.</summary>
    public string Path => Target.Split('?', 2)[0];

    /// <summary>The query of the target without its question mark, still escaped; empty when there is none.</summary>
    public string Query => Target.Split('?', 2) is [_, var query] ? query : "";

    public string Text => Encoding.UTF8.GetString(Body);

    public string? Header(string name) => Headers.TryGetValue(name, out string? value) ? value : null;
}

public sealed record Reply(int Status, byte[] Body, IReadOnlyDictionary<string, string> Headers)
{
    public Reply(int status, string text = "", string type = "text/plain; charset=utf-8")
        : this(status, Encoding.UTF8.GetBytes(text), new Dictionary<string, string> { ["Content-Type"] = type })
    {
    }

    public static Reply Json(string json, int status = 200) => new(status, json, "application/json; charset=utf-8");

    public static Reply NotFound() => new(404, "Not found.");
}
