/*
 * Runs the HTTP client against small servers on the same machine and checks what was sent, what
 * came back and what was logged. Most tests start the game, send through Http with _results.Add as
 * the callback, and wait in AwaitResult, which pumps until an answer arrives. LoopbackServer makes
 * each reply from a function and keeps the requests for later checks. The body limit is tested on
 * WebTransfer directly and the byte order mark on WebBody, neither of which needs the game
 * running.
 */
using System.IO.Compression;
using System.Text;
using Http = Tarnhold.Game.HttpClient;

namespace Tarnhold.Tests;

public sealed class HttpClientTests : StartUpFixture
{
    /// <summary>
    /// Every callback adds to this list, so a second answer to the same request would show up as a
    /// second entry.
    /// </summary>
    private readonly List<HttpRet> _results = [];

    /// <summary>
    /// A 500 or a 404 is tried once more, and only the second failure is reported, with a message
    /// and one log line. A 304 is not ok either, but it is neither retried nor warned about.
    /// </summary>
    [Theory]
    [InlineData(new[] { 200 }, true, "body", false)]
    [InlineData(new[] { 500, 200 }, true, "body", false)]
    [InlineData(new[] { 404, 404 }, false, "", true)]
    [InlineData(new[] { 304 }, false, "", false)]
    public void AnswersOnceAfterAtMostOneSilentRetry(int[] statuses, bool isOk, string text, bool warns)
    {
        // Each request takes the next status, so the number of statuses is also the number of
        // requests expected.
        Queue<int> coming = new(statuses);
        using var server = new LoopbackServer(_ => new(coming.Dequeue(), "body"));
        Start();

        Http.Get(server.Url, _results.Add);
        HttpRet result = AwaitResult();

        Assert.Equal((statuses[^1], isOk, text), (result.code, result.isOk, result.text));
        Assert.Equal(statuses.Length, server.Requests.Count);
        Assert.Equal(warns, result.msg.Length > 0);
        Assert.Equal(warns ? 1 : 0, LogLines.Count(line => line.StartsWith("==[PlexoWebRequest IGet]==")));
    }

    /// <summary>
    /// A null means that the header must be absent. The callers' own headers replace the defaults
    /// as a whole: giving only Accept leaves no Content-Type. In a form, a blank becomes + and an
    /// ampersand %26, so that it cannot pass for a separator between fields.
    /// </summary>
    [Theory]
    [InlineData("get", "GET", "application/json;charset=utf-8", "application/json", "")]
    [InlineData("head", "HEAD", "application/json;charset=utf-8", "application/json", "")]
    [InlineData("put", "PUT", "application/json;charset=utf-8", "application/json", "abc")]
    [InlineData("post", "POST", "application/json", null, "abc")]
    [InlineData("form", "POST", "application/x-www-form-urlencoded", null, "a+b=c%26d")]
    [InlineData("own headers", "GET", null, "text/xml", "")]
    public void SendsMethodHeadersAndBody(string call, string method, string? type, string? accept, string body)
    {
        using var server = new LoopbackServer(_ => new(200) { Headers = { ["ETag"] = "\"7\"" } });
        var form = new WebForm();
        form.Add("a b", "c&d");
        Start();

        Action send = call switch
        {
            "get" => () => Http.Get(server.Url, _results.Add),
            "head" => () => Http.Head(server.Url, _results.Add),
            "put" => () => Http.Put(server.Url, [.. "abc"u8], _results.Add),
            "post" => () => Http.Post(server.Url, [.. "abc"u8], _results.Add),
            "form" => () => Http.Post(server.Url, form, _results.Add),
            _ => () => Http.Get(server.Url, _results.Add, new Dictionary<string, string> { ["Accept"] = "text/xml" }),
        };
        send();

        // The server sends "ETag" and it is read as "etag", so the lookup must ignore case.
        Assert.Equal("\"7\"", AwaitResult().plexoWebRequest.ResponseHeaders["etag"]);
        LoopbackServer.Request request = Assert.Single(server.Requests);
        Assert.Equal((method, body), (request.Method, Encoding.UTF8.GetString(request.Body)));
        Assert.Equal(type, request.Headers.GetValueOrDefault("Content-Type"));
        Assert.Equal(accept, request.Headers.GetValueOrDefault("Accept"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASilentServerOrABadAddressIsAFailureWithoutStatus(bool isAddressValid)
    {
        // A null reply leaves the request unanswered, so only the timeout of one second can end
        // it.
        using var server = new LoopbackServer(_ => null);
        Start();

        Http.Get(isAddressValid ? server.Url : "not an address", timeout: 1, _results.Add);
        HttpRet result = AwaitResult();

        Assert.Equal(WebTransfer.NoAnswer, result.code);
        // Both failures have the same code; only the message tells a timeout from an address that
        // cannot be used.
        Assert.Equal(isAddressValid, result.msg == "Request timeout");
    }

    [Fact]
    public void TheOlderHelperPassesTheTextOnEvenAfterAnError()
    {
        using var server = new LoopbackServer(_ => new(404, "gone"));
        Start();
        WWWRequest request = new SceneObject("request").Add<WWWRequest>();
        string? text = null;

        request.StartRoutine(request.IRequest(server.Url, read => text = read));
        // The routine advances only while the game is pumped, so waiting without pumping would
        // never end.
        PumpUntil(() => text != null);

        Assert.Equal("gone", text);
        Assert.Contains(LogLines, line => line.StartsWith("Version update request warning : www "));
    }

    /// <summary>
    /// A line break inside a value would start a new header line, and a name may hold neither a
    /// blank nor a colon.
    /// </summary>
    [Theory]
    [InlineData("x-cos-security-token", "token\r\nX-Injected: 1")]
    [InlineData("x-cos-security-token", "token\nX-Injected: 1")]
    [InlineData("x-cos-security-token", "token\0")]
    [InlineData("Bad Name", "value")]
    [InlineData("Bad:Name", "value")]
    public void AHeaderThatWouldSplitIsRefusedAndNothingIsSent(string name, string value)
    {
        using var server = new LoopbackServer(_ => new(200, "body"));
        Start();

        // The second header is valid, so the test shows that one bad header stops the whole
        // request instead of being left out.
        Http.Get(server.Url, _results.Add, new Dictionary<string, string> { [name] = value, ["Accept"] = "a/b" });
        HttpRet result = AwaitResult();

        Assert.Equal((WebTransfer.NoAnswer, false), (result.code, result.isOk));
        Assert.StartsWith("Request refused: ", result.msg, StringComparison.Ordinal);
        Assert.Empty(server.Requests);
        Assert.Contains(LogLines, line => line.Contains(" is not sent: the ", StringComparison.Ordinal));
        // The log may say that a header was refused but must not repeat its value, which could be
        // a token.
        Assert.DoesNotContain(LogLines, line => line.Contains("X-Injected", StringComparison.Ordinal));
    }

    /// <summary>
    /// The name of the set may be quoted and in any case. Without a name, or with an unknown one,
    /// the body is read as UTF-8.
    /// </summary>
    [Theory]
    [InlineData("text/plain; charset=gbk", "gbk", "时间：中文")]
    [InlineData("text/plain; charset=\"Shift_JIS\"", "shift_jis", "時刻です")]
    [InlineData("text/plain; charset=ISO-8859-1", "iso-8859-1", "café")]
    [InlineData("application/json; charset=utf-16", "utf-16", "{\"t\":\"时\"}")]
    [InlineData("application/json", "utf-8", "{\"t\":\"时\"}")]
    [InlineData("text/plain; charset=no-such-set", "utf-8", "時")]
    public void ABodyIsReadInTheCharacterSetItsAnswerNames(string contentType, string encoding, string text)
    {
        // .NET knows gbk and shift_jis only after the code pages provider is registered, and this
        // line runs before Start, so that has to have happened by then.
        byte[] bytes = Encoding.GetEncoding(encoding).GetBytes(text);
        using var server = new LoopbackServer(_ => new(200, bytes) { Headers = { ["Content-Type"] = contentType } });
        Start();

        Http.Get(server.Url, _results.Add);

        Assert.Equal(text, AwaitResult().text);
    }

    [Fact]
    public void AByteOrderMarkWinsOverTheNamedCharacterSet()
    {
        // The bytes begin with FE FF, which marks big-endian UTF-16. The mark must overrule the
        // named set and must not appear in the text.
        byte[] bytes = [.. Encoding.BigEndianUnicode.Preamble, .. Encoding.BigEndianUnicode.GetBytes("时")];

        Assert.Equal("时", new WebBody(bytes, "iso-8859-1").Text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABodyLargerThanItsLimitIsRefusedEvenWhenItComesCompressed(bool compressed)
    {
        // Ten million zeros; compressed they are some ten kilobytes.
        byte[] zeros = new byte[10_000_000];
        byte[] body = zeros;
        if (compressed)
        {
            using var packed = new MemoryStream();
            // The gzip stream writes its end when it is disposed, so it has to be closed before
            // the bytes are taken below.
            using (var gzip = new GZipStream(packed, CompressionLevel.Fastest))
                gzip.Write(zeros);
            body = packed.ToArray();
        }

        using var server = new LoopbackServer(_ => new(200, body)
        {
            Headers = { ["Content-Encoding"] = compressed ? "gzip" : "identity" },
        });
        // The limit is a tenth of the unpacked size but well above the packed one, so the
        // compressed case fails only if bytes are counted after unpacking.
        using var transfer = new WebTransfer(HttpMethod.Get, server.Url) { Timeout = 10, LargestBody = 1_000_000 };

        transfer.Send();
        // Longer than the transfer's own timeout of 10 seconds, so the transfer ends by itself
        // before the wait gives up.
        SpinWait.SpinUntil(() => transfer.IsDone, TimeSpan.FromSeconds(20));

        // The server answered 200, but a refused body leaves neither a status nor a partial body.
        Assert.Equal((WebTransfer.NoAnswer, null), (transfer.StatusCode, transfer.Body));
        Assert.Contains("larger than 1000000 bytes", transfer.Error, StringComparison.Ordinal);
    }

    /// <summary>
    /// The PUT keeps its method and body through 302, 307 and 308. Authorization is dropped when
    /// the address leads to another server, while Content-Type goes along because it describes the
    /// body.
    /// </summary>
    [Theory]
    [InlineData(302, true)]
    [InlineData(307, true)]
    [InlineData(302, false)]
    [InlineData(308, false)]
    public void ARedirectIsFollowedAndTheCallersHeadersStayWithTheirServer(int status, bool sameServer)
    {
        using var other = new LoopbackServer(_ => new(200, "there"));
        // The reply needs the server's own address, which is known only once the server exists, so
        // the function reads it from this variable later.
        LoopbackServer? self = null;
        using var server = new LoopbackServer(request => request.Path == "/there"
            ? new(200, "there")
            : new(status) { Headers = { ["Location"] = sameServer ? $"{self!.Url}/there" : $"{other.Url}/there" } });
        self = server;
        Start();

        var headers = new Dictionary<string, string> { ["Authorization"] = "secret", ["Content-Type"] = "a/b" };
        Http.Put(server.Url + "/here", [.. "abc"u8], _results.Add, headers);
        HttpRet result = AwaitResult();

        Assert.Equal((200, "there"), (result.code, result.text));
        LoopbackServer.Request moved = (sameServer ? server : other).Requests.Last();
        Assert.Equal(
            ("PUT", "abc", sameServer ? "secret" : null, "a/b"),
            (moved.Method, Encoding.UTF8.GetString(moved.Body), moved.Headers.GetValueOrDefault("Authorization"),
                moved.Headers.GetValueOrDefault("Content-Type")));
    }

    [Fact]
    public void RedirectsEndAfterFiveAndAPostThatMovesBecomesAGet()
    {
        LoopbackServer? self = null;
        using var server = new LoopbackServer(request => request.Path switch
        {
            "/post" => new(303) { Headers = { ["Location"] = "/done" } },
            "/done" => new(200, request.Method),
            _ => new(302) { Headers = { ["Location"] = $"{self!.Url}/loop" } },
        });
        self = server;
        Start();

        Http.Post(server.Url + "/post", [.. "abc"u8], _results.Add);
        Assert.Equal("GET", AwaitResult().text);
        // Without this, AwaitResult would return at once with the answer to the POST.
        _results.Clear();
        Http.Get(server.Url + "/loop", _results.Add);

        Assert.Equal(302, AwaitResult().code);
        // One request each for /post and /done, then the first to /loop and five redirects after
        // it. The sixth 302 is handed to the caller as it is, without a retry.
        Assert.Equal(1 + 1 + 6, server.Requests.Count);
    }

    private HttpRet AwaitResult()
    {
        PumpUntil(() => _results.Count > 0);
        // The scene object that carries the request must be gone once the answer is in, or each
        // request would leave one behind.
        Assert.Null(Scenes.Find("HttpClient"));
        return Assert.Single(_results);
    }
}
