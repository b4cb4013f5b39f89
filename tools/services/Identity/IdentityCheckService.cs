using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tarnhold.Services.Identity;

/// <summary>
/// The identity check and its query. A check of a known person is verified at once, or stays pending for some
/// queries first; any other name and number fails.
/// </summary>
public sealed class IdentityCheckService : IAccountService
{
    private readonly Dictionary<string, Check> _checks = [];

    public string Prefix => "/idcard/authentication/";

    public IdentityAccount Account { get; set; } = IdentityAccount.StandIn;

    /// <summary>The people that the register knows, by identity number; all invented.</summary>
    public Dictionary<string, Person> Register { get; } = new()
    {
        ["110101199005142031"] = new("林晓舟"),
        ["310104201208204526"] = new("陈一诺"),
        ["440305198811031617"] = new("苏慢慢", PendingQueries: 2),
        ["510107199502286178"] = new("周明远"),
        ["330106198507072449"] = new("测试甲"),
        ["320502200701053385"] = new("测试乙"),
    };

    public int Queries { get; private set; }

    public Reply Answer(Request request) => (request.Method, request.Path) switch
    {
        ("POST", "/idcard/authentication/check") => CheckOf(request),
        ("GET", "/idcard/authentication/query") => QueryOf(request),
        _ => Reply.NotFound(),
    };

    /// <summary>The national identifier of a verified person: 38 lowercase letters and digits.</summary>
    public static string PiOf(string number)
    {
        const string alphabet = "0123456789abcdefghijklmnopqrstuvwxyz";
        byte[] hash = SHA256.HashData(Encoding.UTF8.GetBytes("pi:" + number));
        return string.Concat(Enumerable.Range(0, 38).Select(i => alphabet[hash[i % hash.Length] * (i + 1) % 36]));
    }

    internal static Reply Result(int status, string pi) => Reply.Json(new JsonObject
    {
        ["errcode"] = 0,
        ["errmsg"] = "OK",
        ["data"] = new JsonObject { ["result"] = new JsonObject { ["status"] = status, ["pi"] = pi } },
    }.ToJsonString());

    internal static Reply Error(int code, string message) =>
        Reply.Json(new JsonObject { ["errcode"] = code, ["errmsg"] = message }.ToJsonString());

    private Reply CheckOf(Request request)
    {
        if (Account.Refusal(request) is { } refusal)
            return Error(refusal, "Refused: the request is not signed by a known account.");
        if (Account.Open(request.Text) is not { } inner)
            return Error(IdentityAccount.SealBroken, "The body is not sealed with the account's key.");

        string name, number, ai;
        try
        {
            using var document = JsonDocument.Parse(inner);
            JsonElement root = document.RootElement;
            (name, number, ai) = (Field(root, "name"), Field(root, "idNum"), Field(root, "ai"));
        }
        catch (Exception fault) when (fault is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            return Error(IdentityAccount.BadBody, "The body lacks the name, the number or the member id.");
        }

        var check = new Check(number, Register.TryGetValue(number, out Person? person) && person.Name == name
            ? person.PendingQueries : -1);
        _checks[ai] = check;
        return Answered(check);
    }

    private Reply QueryOf(Request request)
    {
        string ai = Uri.UnescapeDataString(request.Query.StartsWith("ai=", StringComparison.Ordinal)
            ? request.Query[3..] : "");
        if (Account.Refusal(request, ("ai", ai)) is { } refusal)
            return Error(refusal, "Refused: the request is not signed by a known account.");

        Queries++;
        if (!_checks.TryGetValue(ai, out Check? check))
            return Result(2, "");
        if (check.QueriesLeft > 0)
            check.QueriesLeft--;
        return Answered(check);
    }

    private static Reply Answered(Check check) => check.QueriesLeft switch
    {
        < 0 => Result(2, ""),
        0 => Result(0, PiOf(check.Number)),
        _ => Result(1, ""),
    };

    private static string Field(JsonElement root, string name) =>
        root.GetProperty(name).GetString() ?? throw new InvalidOperationException(name);

    /// <param name="PendingQueries">How many queries answer "still being checked" before the answer.</param>
    public sealed record Person(string Name, int PendingQueries = 0);

    /// <summary>A check that has come in: -1 queries left means it failed.</summary>
    private sealed class Check(string number, int queriesLeft)
    {
        public string Number { get; } = number;

        public int QueriesLeft { get; set; } = queriesLeft;
    }
}
