/*
 * Sends web requests from static methods and reports each outcome to a callback. Each method packs
 * its arguments into a Request, and Begin hands that to a component on a new scene object. Its
 * routine then sends the request, polls the transfer once a frame and, after success or the last
 * failure, destroys the object and invokes the callback. The transfer is disposed once the
 * callback returns, so its contents must be read by then.
 */
using System.Collections;
using Headers = System.Collections.Generic.IReadOnlyDictionary<string, string>;

namespace Tarnhold.Game;

/// <summary>
/// One-shot HTTP requests, each on a scene object of its own. A failure is retried once. The callback comes exactly
/// once, in a later frame, unless a scene load destroys the request first. Given headers replace the default ones.
/// </summary>
public sealed class HttpClient : Component
{
    private const int DefaultTimeout = 15;
    private const int PostTimeout = 30;
    /// <summary>
    /// Counts the first try too. The time-out starts afresh each time, so a GET that times out
    /// twice takes about 2 × 15 = 30 seconds, and a POST 60.
    /// </summary>
    private const int Attempts = 2;

    private static readonly Headers s_jsonHeaders = new Dictionary<string, string>
    {
        ["Content-Type"] = "application/json;charset=utf-8",
        ["Accept"] = "application/json",
    };

    private Request _request = null!;

    /// <summary>
    /// The member names are sent as the HTTP methods, so renaming one changes the request.
    /// </summary>
    public enum ReqType
    {
        Get = 0,
        Post = 1,
        Put = 2,
        Head = 3,
    }

    public static void Get(string url, Action<HttpRet>? callBack, Headers? headers = null) =>
        Get(url, DefaultTimeout, callBack, headers);

    /// <summary>The time-out is in seconds, for each attempt.</summary>
    public static void Get(string url, int timeout, Action<HttpRet>? callBack, Headers? headers = null) =>
        Begin(new Request(ReqType.Get, url, null, headers ?? s_jsonHeaders, timeout, callBack));

    public static void Post(string url, byte[] postData, Action<HttpRet>? callBack, Headers? headers = null) =>
        Begin(new Request(ReqType.Post, url, postData, headers ?? OfType("application/json"), PostTimeout, callBack));

    /// <summary>
    /// The content type is chosen here because the overload it calls would otherwise label the form
    /// as JSON.
    /// </summary>
    public static void Post(string url, WebForm form, Action<HttpRet>? callBack, Headers? headers = null) =>
        Post(url, form.Encode(), callBack, headers ?? OfType("application/x-www-form-urlencoded"));

    public static void Put(string url, byte[] bodyData, Action<HttpRet>? callBack, Headers? headers = null) =>
        Begin(new Request(ReqType.Put, url, bodyData, headers ?? s_jsonHeaders, DefaultTimeout, callBack));

    public static void Head(string url, Action<HttpRet>? callBack, Headers? headers = null) =>
        Begin(new Request(ReqType.Head, url, null, headers ?? s_jsonHeaders, DefaultTimeout, callBack));

    protected override void OnStart() => StartRoutine(Run());

    /// <summary>
    /// The request is assigned only after Add returns, so nothing that runs inside Add may read it.
    /// </summary>
    private static void Begin(Request request) => new SceneObject("HttpClient").Add<HttpClient>()._request = request;

    private static Dictionary<string, string> OfType(string contentType) => new() { ["Content-Type"] = contentType };

    private IEnumerator Run()
    {
        for (int attempt = 1; attempt <= Attempts; attempt++)
        {
            using var transfer = _request.Send();
            // Yields before the first check, so even a transfer that is done at once is reported
            // in a later frame.
            do
                yield return null;
            while (!transfer.IsDone);

            // Leaving the iteration disposes the failed transfer before the next one is made. The
            // kind is not considered, so a POST or PUT body may be sent twice.
            if (transfer.Error != null && attempt < Attempts)
                continue;

            // Asked for before the callback, so that an exception thrown there cannot leave the
            // object behind.
            SceneObject.Destroy();
            var result = ResultOf(transfer);
            _request.CallBack?.Invoke(result);
            yield break;
        }
    }

    /// <summary>
    /// The type of the third argument picks the constructor: a body leaves msg empty, an error text
    /// leaves downloadHandler null.
    /// </summary>
    private HttpRet ResultOf(WebTransfer transfer)
    {
        var (url, code) = (transfer.Url, transfer.StatusCode);
        if (transfer.Error is not { } error)
            return new HttpRet(url, code, transfer.Body, transfer);

        // Addresses carry user keys and hashes of identities.
        string shown = LogPrivacy.Address(url);
        Log.w(_request.Kind switch
        {
            ReqType.Get => $"==[PlexoWebRequest IGet]==[{shown}] errorCode:{code} error:{error}",
            ReqType.Post => $"==[PlexoWebRequest IPost]=[{shown}] errorCode:{code} error:{error}",
            ReqType.Put => $"==[PlexoWebRequest IPut]==[{shown}] errorCode:{code} error:{error}",
            _ => $"==[PlexoWebRequest IHead]==[{shown}] errorCode:{code}  msg:{error}",
        });
        return new HttpRet(url, code, error, transfer);
    }

    private sealed record Request(
        ReqType Kind, string Url, byte[]? Body, Headers Headers, int Timeout, Action<HttpRet>? CallBack)
    {
        /// <summary>
        /// Makes a new transfer on each call, which lets the retry repeat the same request.
        /// </summary>
        public WebTransfer Send()
        {
            var transfer = new WebTransfer(HttpMethod.Parse(Kind.ToString()), Url, Body) { Timeout = Timeout };
            foreach (var (name, value) in Headers)
                transfer.RequestHeaders[name] = value;
            transfer.Send();
            return transfer;
        }
    }
}
