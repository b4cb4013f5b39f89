/*
 * Sends requests to the identity service in-process, with the signing and sealing done here
 * independently of the service. Each case starts from one valid request and spoils at most one
 * part of it, so the error code shows which check refused it. The body is sealed first, then
 * signed together with the headers, and "body changed" alters it after that. The clock is pinned,
 * so stamps can be placed at exact distances from it.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Tarnhold.Services;
using Tarnhold.Services.Identity;

namespace Tarnhold.Tests;

/// <summary>The stand-in identity service takes only what the account has signed and sealed.</summary>
public sealed class IdentityServiceTests
{
    /// <summary>
    /// Must stay the same number as idNum in the sealed text, because the expected pi is worked out
    /// from it.
    /// </summary>
    private const string Adult = "110101199005142031";

    [Theory]
    [InlineData("signed", 0)]
    [InlineData("other signature", IdentityAccount.BadSignature)]
    [InlineData("other business", IdentityAccount.UnknownAccount)]
    [InlineData("other key", IdentityAccount.SealBroken)]
    [InlineData("body changed", IdentityAccount.BadSignature)]
    [InlineData("stamped in 2001", IdentityAccount.BadSignature)]
    [InlineData("stamped six minutes late", IdentityAccount.BadSignature)]
    [InlineData("stamped four minutes early", 0)]
    public void ACheckIsAnsweredOnlyWhenSignedAndSealedByTheAccount(string request, int errcode)
    {
        // The service's clock: 11 March 2026, 12:00:00.123 UTC.
        const long Now = 1773230400123;
        IdentityAccount account =
            IdentityAccount.StandIn with { Clock = () => DateTimeOffset.FromUnixTimeMilliseconds(Now) };
        // Stamps are Unix milliseconds. The one from 2001 has a leading zero, which keeps it at
        // thirteen digits like the rest.
        string stamp = request switch
        {
            "stamped in 2001" => "0978307200123",
            "stamped six minutes late" => $"{Now - 360_000}",
            "stamped four minutes early" => $"{Now + 240_000}",
            _ => $"{Now}",
        };
        // The signature still uses the account's own key, so this request passes that check and
        // fails on opening the seal.
        string sealKey = request == "other key" ? new string('0', 32) : account.SecretKey;
        string inner = """{"name":"林晓舟","idNum":"110101199005142031","ai":"a"}""";
        string body = new JsonObject { ["data"] = Seal(inner, sealKey) }.ToJsonString();
        var headers = new Dictionary<string, string>
        {
            ["appId"] = account.AppId,
            ["bizId"] = request == "other business" ? "1000000000" : account.BizId,
            ["timestamps"] = stamp,
        };
        // The signed text is the secret, then header names and values in alphabetical order
        // without separators, then the body. It keeps the account's own bizId even when the header
        // carries another.
        headers["sign"] = Sign(account.SecretKey + "appId" + account.AppId + "bizId" + account.BizId
            + "timestamps" + stamp + body + (request == "other signature" ? "!" : ""));
        // Puts a space inside the closing quote of the sealed text, after the signature over the
        // old body was made.
        if (request == "body changed")
            body = body.Replace("\"}", " \"}", StringComparison.Ordinal);

        Reply reply = new IdentityCheckService { Account = account }.Answer(
            new Request("POST", "/idcard/authentication/check", headers, Encoding.UTF8.GetBytes(body)));

        JsonNode answer = JsonNode.Parse(reply.Body)!;
        Assert.Equal(errcode, (int)answer["errcode"]!);
        if (errcode == 0)
            Assert.Equal(IdentityCheckService.PiOf(Adult), (string?)answer["data"]!["result"]!["pi"]);
    }

    private static string Sign(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    private static string Seal(string text, string hexKey)
    {
        byte[] plain = Encoding.UTF8.GetBytes(text);
        // The sealed layout is a 12-byte nonce, the cipher text and a 16-byte tag, so 100 bytes of
        // text make a message of 128.
        byte[] message = new byte[12 + plain.Length + 16];
        using var gcm = new System.Security.Cryptography.AesGcm(Convert.FromHexString(hexKey), 16);
        gcm.Encrypt(message.AsSpan(0, 12), plain, message.AsSpan(12, plain.Length), message.AsSpan(^16));
        return Convert.ToBase64String(message);
    }
}
