using System.Text;
using Http = Tarnhold.Game.HttpClient;

namespace Tarnhold.Tests;

public sealed class HttpClientTests : StartUpFixture
{
    private readonly List<HttpRet> _results = [];

    [Theory]
    [InlineData(new[] { 200 }, true, "body", false)]
    [InlineData(new[] { 500, 200 }, true, "body", false)]
    [InlineData(new[] { 404, 404 }, false, "", true)]
    [InlineData(new[] { 304 }, false, "", false)]
    public void AnswersOnceAfterAtMostOneSilentRetry(int[] statuses, bool isOk, string text, bool warns)
    {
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
        using var server = new LoopbackServer(_ => null);
        Start();

        Http.Get(isAddressValid ? server.Url : "not an address", timeout: 1, _results.Add);
        HttpRet result = AwaitResult();

        Assert.Equal(WebTransfer.NoAnswer, result.code);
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
        PumpUntil(() => text != null);

        Assert.Equal("gone", text);
        Assert.Contains(LogLines, line => line.StartsWith("Version update request warning : www "));
    }

    private HttpRet AwaitResult()
    {
        PumpUntil(() => _results.Count > 0);
        Assert.Null(Scenes.Find("HttpClient"));
        return Assert.Single(_results);
    }
}
