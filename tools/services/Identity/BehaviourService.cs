using System.Text.Json;

namespace Tarnhold.Services.Identity;

/// <summary>Login and logout reports of verified players, kept in the order they came.</summary>
public sealed class BehaviourService : IAccountService
{
    public string Prefix => "/behavior/collection/";

    public IdentityAccount Account { get; set; } = IdentityAccount.StandIn;

    /// <summary>Each report's collection, as opened.</summary>
    public List<string> Reports { get; } = [];

    public Reply Answer(Request request)
    {
        if (request is not { Method: "POST", Path: "/behavior/collection/loginout" })
            return Reply.NotFound();
        return Take(Account, request, Reports);
    }

    internal static Reply Take(IdentityAccount account, Request request, List<string> reports)
    {
        if (account.Refusal(request) is { } refusal)
            return IdentityCheckService.Error(refusal, "Refused: the request is not signed by a known account.");
        if (account.Open(request.Text) is not { } inner)
            return IdentityCheckService.Error(IdentityAccount.SealBroken, "The body is not sealed with the key.");
        try
        {
            using var document = JsonDocument.Parse(inner);
            if (document.RootElement.GetProperty("collections").GetArrayLength() == 0)
                return IdentityCheckService.Error(IdentityAccount.BadBody, "The report holds no collection.");
        }
        catch (Exception fault) when (fault is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            return IdentityCheckService.Error(IdentityAccount.BadBody, "The report holds no collections.");
        }

        reports.Add(inner);
        return IdentityCheckService.Error(0, "OK");
    }
}
