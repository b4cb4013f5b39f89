using System.Text.Json.Nodes;

namespace Tarnhold.Services.Identity;

/// <summary>Hands out the identity-check credentials, one entry per title.</summary>
public sealed class CredentialSettingsService : IAccountService
{
    public string Prefix => "/api/get_authentication_setting.php";

    public IdentityAccount Account { get; set; } = IdentityAccount.StandIn;

    /// <summary>While set, every request is answered with this status and no body.</summary>
    public int? FailWith { get; set; }

    public Reply Answer(Request request)
    {
        if (FailWith is { } status)
            return new Reply(status, "");
        if (request.Method != "GET")
            return Reply.NotFound();
        var entry = new JsonObject
        {
            ["name"] = "universal",
            ["appID"] = Account.AppId,
            ["secretKey"] = Account.SecretKey,
            ["bizId"] = Account.BizId,
        };
        return Reply.Json(new JsonObject { ["data"] = new JsonArray(entry) }.ToJsonString());
    }
}
