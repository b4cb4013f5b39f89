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

    /// <summary>The largest body taken by default, after decompression: more is refused, not held.</summary>
    public const long DefaultLargestBody = 64 << 20;

    private const int MostRedirects = 5;

    // Made on first use: a game that never sends a request does not load the HTTP stack. Redirects are followed
    // here, not by the library, so that the caller's headers never go on to another server.
    private static readonly Lazy<HttpClient> s_client = new(() =>
        new HttpClient(new SocketsHttpHandler
        {
            UseCookies = false,
            AutomaticDecompression = DecompressionMethods.All,
            AllowAutoRedirect = false,
        })
        {
            Timeout = System.Threading.Timeout.InfiniteTimeSpan,
        });

    // Headers that say nothing of the caller, and so may follow a redirect to another server.
    private static readonly HashSet<string> s_neutralHeaders =
        new(["Accept", "Accept-Language", "Content-Type", "User-Agent"], StringComparer.OrdinalIgnoreCase);

    private readonly CancellationTokenSource _cancellation = new();
    private Task<Answer>? _exchange;

    public string Url => url;

    public Dictionary<string, string> RequestHeaders { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Seconds for the whole exchange; 0 waits for ever.</summary>
    public int Timeout { get; init; }

    /// <summary>How many bytes of body an answer may bring; a longer one fails as if there were no answer.</summary>
    public long LargestBody { get; init; } = DefaultLargestBody;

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

        if (RefusedHeader() is { } refusal)
        {
            // The address's query may hold a secret; its path does not.
            string where = Uri.TryCreate(url, UriKind.Absolute, out var address)
                ? address.GetLeftPart(UriPartial.Path)
                : "an unreadable address";
            EngineLog.Warning($"The request to {where} is not sent: {refusal}.");
            _exchange = Task.FromResult(new Answer(NoAnswer, "Request refused: " + refusal, null, []));
            return;
        }

        if (Timeout > 0)
            _cancellation.CancelAfter(TimeSpan.FromSeconds(Timeout));
        CancellationToken token = _cancellation.Token;
        _exchange = Task.Run(() => Exchange(token));
    }

    /// <summary>
    /// Why a header cannot be sent as it is: a name that is not a token, or a value holding a line break or another
    /// control character, which would end the header early and start one of the value's choosing (RFC 9110, 5.5).
    /// </summary>
    private string? RefusedHeader()
    {
        foreach ((string name, string value) in RequestHeaders)
        {
            if (name.Length == 0 || !name.All(IsTokenCharacter))
                return $"the header name \"{name}\" is not a token";
            if (value.Any(character => char.IsControl(character) && character != '\t'))
                return $"the value of the header \"{name}\" holds a line break or another control character";
        }

        return null;
    }

    private static bool IsTokenCharacter(char character) =>
        char.IsAsciiLetterOrDigit(character) || "!#$%&'*+-.^_`|~".Contains(character);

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
            var (address, verb, body, headers) = (new Uri(url), method, upload, RequestHeaders.ToList());
            for (int hop = 0; ; hop++)
            {
                using HttpRequestMessage request = BuildRequest(address, verb, body, headers);
                using HttpResponseMessage response =
                    await s_client.Value.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, token);
                if (RedirectOf(response, address) is { } next && hop < MostRedirects)
                {
                    // 303, and 301 or 302 after a POST, ask for the new address by GET (RFC 9110, 15.4).
                    int code = (int)response.StatusCode;
                    if (code == 303 || (code is 301 or 302 && verb == HttpMethod.Post))
                        (verb, body) = (verb == HttpMethod.Head ? verb : HttpMethod.Get, null);
                    if (next.Scheme == Uri.UriSchemeHttp && address.Scheme == Uri.UriSchemeHttps)
                        return new Answer(NoAnswer, $"Redirected from HTTPS to plain HTTP: {next.Host}", null, []);
                    if (!IsSameOrigin(next, address))
                        headers = [.. headers.Where(header => s_neutralHeaders.Contains(header.Key))];
                    address = next;
                    continue;
                }

                var status = (int)response.StatusCode;
                byte[] received = await ReadBody(response.Content, token);
                string? charset = response.Content.Headers.ContentType?.CharSet;
                return new Answer(
                    status,
                    status >= 400 ? $"HTTP/{response.Version} {status} {response.ReasonPhrase}" : null,
                    method == HttpMethod.Head ? null : new WebBody(received, charset),
                    HeadersOf(response));
            }
        }
        catch (Exception error)
        {
            var reason = error is OperationCanceledException ? "Request timeout" : error.Message;
            return new Answer(NoAnswer, reason, null, []);
        }
    }

    private static Uri? RedirectOf(HttpResponseMessage response, Uri address) =>
        (int)response.StatusCode is 301 or 302 or 303 or 307 or 308 && response.Headers.Location is { } location
        && new Uri(address, location) is { Scheme: "http" or "https" } next
            ? next
            : null;

    private static bool IsSameOrigin(Uri a, Uri b) =>
        a.Scheme == b.Scheme && string.Equals(a.Host, b.Host, StringComparison.OrdinalIgnoreCase) && a.Port == b.Port;

    /// <exception cref="InvalidDataException">The body is longer than <see cref="LargestBody"/>.</exception>
    private async Task<byte[]> ReadBody(HttpContent content, CancellationToken token)
    {
        if (content.Headers.ContentLength > LargestBody)
            throw TooLarge();

        await using Stream stream = await content.ReadAsStreamAsync(token);
        using var body = new MemoryStream();
        byte[] buffer = new byte[81920];
        for (int read; (read = await stream.ReadAsync(buffer, token)) > 0;)
        {
            if (body.Length + read > LargestBody)
                throw TooLarge();
            body.Write(buffer, 0, read);
        }

        return body.ToArray();
    }

    private InvalidDataException TooLarge() => new($"The answer's body is larger than {LargestBody} bytes.");

    private static HttpRequestMessage BuildRequest(
        Uri address, HttpMethod method, byte[]? upload, List<KeyValuePair<string, string>> headers)
    {
        var request = new HttpRequestMessage(method, address);
        if (upload != null)
            request.Content = new ByteArrayContent(upload);

        foreach ((string name, string value) in headers)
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
