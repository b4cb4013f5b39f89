using System.Text.Json;

namespace Tarnhold.Services.Identity;

/// <summary>
/// The test procedure's paths. The test code at the end of the path chooses the answer: "01" to "08" are the
/// procedure's cases, where a check or a query of case 01 or 04 is verified, of 02 or 05 still pending and of any
/// other case failed. Signatures and seals are checked as on the real paths.
/// </summary>
public sealed class IdentityTestService : IAccountService
{
    public string Prefix => "/test/";

    public IdentityAccount Account { get; set; } = IdentityAccount.StandIn;

    public List<string> Reports { get; } = [];

    public Reply Answer(Request request)
    {
        string[] parts = request.Path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        return parts switch
        {
            ["test", "authentication", "check", var code] when request.Method == "POST" => Check(request, code),
            ["test", "authentication", "query", var code] when request.Method == "GET" => Query(request, code),
            ["test", "collection", "loginout", _] when request.Method == "POST" =>
                BehaviourService.Take(Account, request, Reports),
            _ => Reply.NotFound(),
        };
    }

    private Reply Check(Request request, string code)
    {
        if (Account.Refusal(request) is { } refusal)
            return IdentityCheckService.Error(refusal, "Refused: the request is not signed by a known account.");
        if (Account.Open(request.Text) is not { } inner)
            return IdentityCheckService.Error(IdentityAccount.SealBroken, "The body is not sealed with the key.");
        using var document = JsonDocument.Parse(inner);
        string number = document.RootElement.TryGetProperty("idNum", out JsonElement value)
            ? value.GetString() ?? "" : "";
        return Outcome(code, number);
    }

    private Reply Query(Request request, string code)
    {
        string ai = request.Query.StartsWith("ai=", StringComparison.Ordinal) ? request.Query[3..] : "";
        return Account.Refusal(request, ("ai", Uri.UnescapeDataString(ai))) is { } refusal
            ? IdentityCheckService.Error(refusal, "Refused: the request is not signed by a known account.")
            : Outcome(code, ai);
    }

    private static Reply Outcome(string code, string who) => code switch
    {
        "01" or "04" => IdentityCheckService.Result(0, IdentityCheckService.PiOf(who)),
        "02" or "05" => IdentityCheckService.Result(1, ""),
        _ => IdentityCheckService.Result(2, ""),
    };
}
