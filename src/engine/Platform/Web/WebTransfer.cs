using System.Net;

namespace Tarnhold.Engine;

/// <summary>
/// One HTTP request. It runs off the main thread; the caller looks at <see cref="IsDone"/> frame by frame. The answer
/// is held in memory whole until the transfer is disposed.
/// </summary>
public sealed class WebTransfer(HttpMethod method, string url, byte[]? upload = null) : IDisposable
{
    /// <summary>The <see cref="StatusCode"/> of a request that no server answered.</summary>
    public const int NoAnswer = 0;

    // Made on first use: a game that never sends a request does not load the HTTP stack.
    private static readonly Lazy<HttpClient> s_client = new(() =>
        new HttpClient(new SocketsHttpHandler { UseCookies = false, AutomaticDecompression = DecompressionMethods.All })
        {
            Timeout = System.Threading.Timeout.InfiniteTimeSpan,
        });

    private readonly CancellationTokenSource _cancellation = new();
    private Task<Answer>? _exchange;

    public string Url => url;

    public Dictionary<string, string> RequestHeaders { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Seconds for the whole exchange; 0 waits for ever.</summary>
    public int Timeout { get; init; }

    public bool IsDone => _exchange is { IsCompleted: true };

    public int StatusCode => Received?.Status ?? NoAnswer;

    /// <summary>Why the request failed: no answer, or a status of 400 and above. Null otherwise.</summary>
    public string? Error => Received?.Error;

    /// <summary>Null without an answer, and for HEAD.</summary>
    public WebBody? Body => Received?.Body;

    public IReadOnlyDictionary<string, string> ResponseHeaders => Received?.Headers ?? [];

    private Answer? Received => IsDone ? _exchange!.Result : null;

    public void Send()
    {
        if (_exchange != null)
            throw new InvalidOperationException("A transfer is sent only once.");

        if (Timeout > 0)
            _cancellation.CancelAfter(TimeSpan.FromSeconds(Timeout));
        CancellationToken token = _cancellation.Token;
        _exchange = Task.Run(() => Exchange(token));
    }

    /// <summary>Abandons a request that is still under way.</summary>
    public void Dispose()
    {
        if (!_cancellation.IsCancellationRequested)
            _cancellation.Cancel();
        _cancellation.Dispose();
    }

    private async Task<Answer> Exchange(CancellationToken token)
    {
        try
        {
            using HttpRequestMessage request = BuildRequest();
            using HttpResponseMessage response = await s_client.Value.SendAsync(request, token);
            var status = (int)response.StatusCode;
            var body = await response.Content.ReadAsByteArrayAsync(token);
            return new Answer(
                status,
                status >= 400 ? $"HTTP/{response.Version} {status} {response.ReasonPhrase}" : null,
                method == HttpMethod.Head ? null : new WebBody(body),
                HeadersOf(response));
        }
        catch (Exception error)
        {
            var reason = error is OperationCanceledException ? "Request timeout" : error.Message;
            return new Answer(NoAnswer, reason, null, []);
        }
    }

    private HttpRequestMessage BuildRequest()
    {
        var request = new HttpRequestMessage(method, url);
        if (upload != null)
            request.Content = new ByteArrayContent(upload);

        foreach ((string name, string value) in RequestHeaders)
        {
            if (request.Headers.TryAddWithoutValidation(name, value))
                continue;

            // The library sends a header that describes a body only along with one, if need be an empty one.
            request.Content ??= new ByteArrayContent([]);
            request.Content.Headers.TryAddWithoutValidation(name, value);
        }

        return request;
    }

    private static Dictionary<string, string> HeadersOf(HttpResponseMessage response)
    {
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var header in response.Headers.NonValidated.Concat(response.Content.Headers.NonValidated))
            headers[header.Key] = header.Value.ToString();
        return headers;
    }

    private sealed record Answer(int Status, string? Error, WebBody? Body, Dictionary<string, string> Headers);
}
