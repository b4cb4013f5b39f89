using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using Tarnhold.Services;
using Http = System.Net.Http.HttpClient;

namespace Tarnhold.Tests;

/// <summary>The stand-in store checks what a real one checks, so a fault in the client's signing cannot pass.</summary>
public sealed class ObjectStoreTests : IDisposable
{
    private const string Bucket = "vantrel-1307212954";
    private const string Region = "cn-south-1";
    private const string Access = "kessa/data/u1";

    private static readonly Http s_http = new();

    private readonly MakerServices _server;
    private DateTimeOffset _now = new(2026, 3, 11, 12, 0, 0, TimeSpan.Zero);
    public ObjectStoreTests() => _server = new MakerServices(
        [new TempKeyService(StorageSettings.Build, () => _now), new ObjectStore(StorageSettings.Build, () => _now)]);

    public void Dispose() => _server.Dispose();

    [Theory]
    [InlineData("as signed", 200, "")]
    [InlineData("another secret", 403, "SignatureDoesNotMatch")]
    [InlineData("another user's object", 403, "AccessDenied")]
    [InlineData("a changed body", 400, "XAmzContentSHA256Mismatch")]
    [InlineData("a made-up token", 403, "InvalidToken")]
    [InlineData("no token", 403, "AccessDenied")]
    [InlineData("a download credential", 403, "AccessDenied")]
    [InlineData("another region", 400, "AuthorizationHeaderMalformed")]
    [InlineData("an hour ago", 403, "RequestTimeTooSkewed")]
    [InlineData("an expired credential", 400, "ExpiredToken")]
    public async Task AnUploadIsTakenOnlyAsSignedWithinItsCredential(string change, int status, string code)
    {
        JsonNode credential = await Credential(change == "a download credential" ? "get" : "put");
        var secrets = new SessionCredentials(
            (string)credential["secretid"]!,
            change == "another secret" ? "x" + (string)credential["secretkey"]! : (string)credential["secretkey"]!,
            "",
            change switch { "a made-up token" => "bm90IG91cnM=", "no token" => "", _ => (string)credential["token"]! });
        string key = change == "another user's object" ? "kessa/data/u2/clouddata.zip" : Access + "/clouddata.zip";
        // A credential lasts 30 minutes.
        if (change == "an expired credential")
            _now = _now.AddMinutes(40);
        DateTimeOffset signedAt = change == "an hour ago" ? _now.AddHours(-1) : _now;
        byte[] body = "save"u8.ToArray();
        var address = new Uri(_server.Url);
        string path = RequestSigner.EscapePath($"/storage/{Bucket}/{key}");
        Dictionary<string, string> headers = RequestSigner.Sign(
            "PUT", address.Authority, path, new Dictionary<string, string>(), RequestSigner.PayloadHash(body),
            signedAt, change == "another region" ? "hk-east-1" : Region, secrets);

        using var request = new HttpRequestMessage(HttpMethod.Put, _server.Url + path)
        {
            Content = new ByteArrayContent(change == "a changed body" ? "evil"u8.ToArray() : body),
        };
        foreach ((string name, string value) in headers)
            request.Headers.TryAddWithoutValidation(name, value);
        using HttpResponseMessage answer = await s_http.SendAsync(request);

        Assert.Equal(status, (int)answer.StatusCode);
        if (code.Length > 0)
            Assert.Contains($"<Code>{code}</Code>", await answer.Content.ReadAsStringAsync());
        Assert.Equal(status == 200, _server.Service<ObjectStore>().Read(Bucket, key) is not null);
    }

    [Theory]
    [InlineData("tarnhold-cloud", 0, 0)]
    [InlineData("another-word", 0, TempKeyService.BadCredential)]
    [InlineData("tarnhold-cloud", -600, TempKeyService.StaleTime)]
    public async Task TheKeyServiceGivesCredentialsOnlyForItsWordAndAFreshTime(string word, int shift, int refusal)
    {
        JsonNode reply = await Credential("get", word, shift);

        Assert.Equal(refusal, (int)reply["err_code"]!);
        Assert.Equal(refusal == 0, reply["token"] is not null);
    }

    private async Task<JsonNode> Credential(string action, string word = "tarnhold-cloud", int shift = 0)
    {
        string text = $"{word}:{_now.AddSeconds(shift).ToUnixTimeSeconds()}:{Access}";
        string body = new JsonObject
        {
            ["action"] = action,
            ["credential"] = UserData.AesEncrypt_ECB(text, StorageSettings.Build.CredentialKey),
        }.ToJsonString();
        using HttpResponseMessage answer = await s_http.PostAsync(
            _server.Url + "/cos/tmpkey", new StringContent(body, Encoding.UTF8, "application/json"));
        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        return JsonNode.Parse(await answer.Content.ReadAsStringAsync())!;
    }
}
