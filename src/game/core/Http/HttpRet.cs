namespace Tarnhold.Game;

/// <summary>The result of an <see cref="HttpClient"/> call. Copy what you need while the callback runs.</summary>
public sealed class HttpRet
{
    /// <summary>The status of the last attempt, or <see cref="WebTransfer.NoAnswer"/>.</summary>
    public readonly int code;

    /// <summary>Why the request failed; "" on success.</summary>
    public readonly string msg;

    public readonly string url;

    /// <summary>The body; null on failure and for HEAD.</summary>
    public readonly WebBody? downloadHandler;

    /// <summary>The request itself, for its response headers.</summary>
    public readonly WebTransfer plexoWebRequest;

    public HttpRet(string url, int code, string msg, WebTransfer request)
    {
        this.url = url;
        this.code = code;
        this.msg = msg;
        plexoWebRequest = request;
    }

    public HttpRet(string url, int code, WebBody? downloadHandler, WebTransfer request)
        : this(url, code, "", request)
    {
        this.downloadHandler = downloadHandler;
    }

    public bool isOk => code is >= 200 and <= 299;

    public string text => downloadHandler?.Text ?? "";
}
