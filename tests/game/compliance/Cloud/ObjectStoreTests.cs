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

    [Theory]
    [InlineData("kessa/data/u1", 0)]
    [InlineData("u1", 0)]
    [InlineData("user/u1", 0)]
    [InlineData("user", TempKeyService.NotOneUser)]
    [InlineData("kessa", 0)]
    [InlineData("kessa/data", TempKeyService.NotOneUser)]
    [InlineData("kessa/data/u1/more", TempKeyService.NotOneUser)]
    [InlineData("kessa/../u1", TempKeyService.NotOneUser)]
    [InlineData("kessa/data/..", TempKeyService.NotOneUser)]
    [InlineData("kessa//u1", TempKeyService.NotOneUser)]
    public async Task ACredentialIsGivenOnlyForOneUsersOwnObjects(string access, int refusal)
    {
        JsonNode reply = await Credential("get", access: access);

        Assert.Equal(refusal, (int)reply["err_code"]!);
    }

    [Fact]
    public async Task AKeyRequestSentAgainIsRefused()
    {
        string body = CredentialBody("get", "tarnhold-cloud", 0, Access);

        JsonNode first = await Post(body), again = await Post(body);
        _now = _now.AddSeconds(1);
        JsonNode later = await Post(CredentialBody("get", "tarnhold-cloud", 0, Access));

        Assert.Equal((0, TempKeyService.Replayed, 0), ((int)first["err_code"]!, (int)again["err_code"]!,
            (int)later["err_code"]!));
    }

    [Theory]
    [InlineData("the same request again", "kessa/data/u1/clouddata.zip", Bucket, 403, "RequestReplayed")]
    [InlineData("a key that climbs", "kessa/data/u1/../u2/clouddata.zip", Bucket, 400, "InvalidObjectName")]
    [InlineData("an empty segment", "kessa/data/u1//clouddata.zip", Bucket, 400, "InvalidObjectName")]
    [InlineData("a folder deeper", "kessa/data/u1/more/clouddata.zip", Bucket, 403, "AccessDenied")]
    public async Task AStoredRequestIsTakenOnceAndOnlyForAPlainKey(
        string what, string key, string bucket, int status, string code)
    {
        Assert.NotEmpty(what);
        JsonNode credential = await Credential("put");
        var secrets = new SessionCredentials(
            (string)credential["secretid"]!, (string)credential["secretkey"]!, "", (string)credential["token"]!);
        var address = new Uri(_server.Url);
        string path = $"/storage/{bucket}/{key}";
        Dictionary<string, string> headers = RequestSigner.Sign("PUT", address.Authority, path,
            new Dictionary<string, string>(), RequestSigner.PayloadHash("save"u8.ToArray()), _now, Region, secrets);

        async Task<HttpResponseMessage> Send()
        {
            using var request = new HttpRequestMessage(HttpMethod.Put, _server.Url + path)
            {
                Content = new ByteArrayContent("save"u8.ToArray()),
            };
            foreach ((string name, string value) in headers)
                request.Headers.TryAddWithoutValidation(name, value);
            return await s_http.SendAsync(request);
        }

        if (what == "the same request again")
            Assert.Equal(HttpStatusCode.OK, (await Send()).StatusCode);
        // The class library's client would take the dots out of the path, so this one goes as it is written.
        string answer = key.Contains("..", StringComparison.Ordinal)
            ? await Raw($"PUT {path} HTTP/1.1\r\n"
                + string.Concat(headers.Select(each => $"{each.Key}: {each.Value}\r\n"))
                + "Content-Length: 4\r\n\r\nsave")
            : await Describe(await Send());

        Assert.StartsWith($"HTTP/1.1 {status} ", answer);
        Assert.Contains($"<Code>{code}</Code>", answer);
        Assert.Null(_server.Service<ObjectStore>().Read(bucket, "kessa/data/u2/clouddata.zip"));
    }

    [Theory]
    [InlineData("abc", "400")]
    [InlineData("99999999999", "413")]
    [InlineData("-1", "400")]
    public async Task ALengthThatIsNoNumberOrTooLargeIsRefused(string length, string status)
    {
        string reply = await Raw($"POST /cos/tmpkey HTTP/1.1\r\nContent-Length: {length}\r\n\r\n");

        Assert.StartsWith($"HTTP/1.1 {status} ", reply);
    }

    [Fact]
    public async Task StalledConnectionsAreCutOffAfterTheReadTimeOut()
    {
        using var server = new MakerServices([new TempKeyService()]) { ReadTimeout = TimeSpan.FromMilliseconds(500) };
        var address = new Uri(server.Url);
        var clients = new List<System.Net.Sockets.TcpClient>();
        for (int each = 0; each < 200; each++)
        {
            var client = new System.Net.Sockets.TcpClient();
            await client.ConnectAsync(address.Host, address.Port);
            // Half a head, and then nothing.
            await client.GetStream().WriteAsync("POST /cos/tmpkey HTTP/1.1\r\nContent-"u8.ToArray());
            clients.Add(client);
        }

        var clock = System.Diagnostics.Stopwatch.StartNew();
        int[] ends = await Task.WhenAll(clients.Select(client => client.GetStream().ReadAsync(new byte[1]).AsTask()));

        Assert.All(ends, read => Assert.Equal(0, read));
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), $"The last was cut off after {clock.Elapsed}.");
        clients.ForEach(client => client.Dispose());
    }

    private static async Task<string> Describe(HttpResponseMessage answer)
    {
        using (answer)
            return $"HTTP/1.1 {(int)answer.StatusCode} \n" + await answer.Content.ReadAsStringAsync();
    }

    /// <summary>Sends the bytes of a request as they are written, and reads the whole answer.</summary>
    private async Task<string> Raw(string request)
    {
        using var client = new System.Net.Sockets.TcpClient();
        var address = new Uri(_server.Url);
        await client.ConnectAsync(address.Host, address.Port);
        await client.GetStream().WriteAsync(Encoding.ASCII.GetBytes(request));
        return await new StreamReader(client.GetStream()).ReadToEndAsync();
    }

    private async Task<JsonNode> Credential(
        string action, string word = "tarnhold-cloud", int shift = 0, string access = Access) =>
        await Post(CredentialBody(action, word, shift, access));

    private string CredentialBody(string action, string word, int shift, string access)
    {
        string text = $"{word}:{_now.AddSeconds(shift).ToUnixTimeSeconds()}:{access}";
        string body = new JsonObject
        {
            ["action"] = action,
            ["credential"] = UserData.AesEncrypt_ECB(text, StorageSettings.Build.CredentialKey),
        }.ToJsonString();
        return body;
    }

    private async Task<JsonNode> Post(string body)
    {
        using HttpResponseMessage answer = await s_http.PostAsync(
            _server.Url + "/cos/tmpkey", new StringContent(body, Encoding.UTF8, "application/json"));
        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        return JsonNode.Parse(await answer.Content.ReadAsStringAsync())!;
    }
}
