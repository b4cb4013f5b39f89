using System.Xml.Linq;
using Http = Tarnhold.Game.HttpClient;

namespace Tarnhold.Game;

/// <summary>
/// The object-store client: GET, PUT and HEAD of one object at a path-style address, signed with a temporary
/// credential, through the framework's HTTP client. Every outcome reaches the caller on a later frame.
/// </summary>
public sealed class StorageClient(StorageConfig config, SessionCredentialProvider provider)
{
    private const string Tag = "StorageClient";

    public delegate void Failure(StorageClientError? clientError, StorageServerError? serverError);

    public StorageConfig Config => config;

    /// <summary>Downloads into the folder under that name. The file is replaced only by a whole answer.</summary>
    public void GetObject(
        StorageTarget target, string folder, string fileName,
        Action<long, long>? progress, Action<StorageResult> success, Failure failure)
    {
        progress?.Invoke(0, 0);
        Send(Http.ReqType.Get, target, null, answer =>
        {
            byte[] body = answer.downloadHandler?.Data ?? [];
            if (answer.isOk && Keep(body, Path.Combine(folder, fileName)) is { } fault)
            {
                failure(new StorageClientError(StorageClientError.LocalFile, fault), null);
                return false;
            }

            progress?.Invoke(body.Length, body.Length);
            return true;
        }, success, failure);
    }

    public void PutObject(
        StorageTarget target, byte[] data,
        Action<long, long>? progress, Action<StorageResult> success, Failure failure)
    {
        progress?.Invoke(0, data.Length);
        Send(Http.ReqType.Put, target, data, answer =>
        {
            if (answer.isOk)
                progress?.Invoke(data.Length, data.Length);
            return true;
        }, success, failure);
    }

    public void HeadObject(StorageTarget target, Action<StorageResult> success, Failure failure) =>
        Send(Http.ReqType.Head, target, null, _ => true, success, failure);

    /// <summary>The object's address, and its path as it is signed.</summary>
    public (string Url, string Host, string Path) Address(string bucket, string key)
    {
        var endpoint = new Uri(config.Endpoint.TrimEnd('/'));
        string path = endpoint.AbsolutePath.TrimEnd('/') + RequestSigner.EscapePath($"/{bucket}/{key}");
        return ($"{endpoint.Scheme}://{endpoint.Authority}{path}", endpoint.Authority, path);
    }

    private void Send(
        Http.ReqType kind, StorageTarget target, byte[]? body,
        Func<HttpRet, bool> onAnswer, Action<StorageResult> success, Failure failure)
    {
        var (url, host, path) = Address(target.Bucket, target.Key);
        string method = kind.ToString().ToUpperInvariant();
        var extra = new Dictionary<string, string>();
        if (kind == Http.ReqType.Put)
            extra["Content-Type"] = "application/octet-stream";
        Dictionary<string, string> headers = RequestSigner.Sign(
            method, host, path, extra, RequestSigner.PayloadHash(body),
            DateTimeOffset.FromUnixTimeSeconds(V_SDK.Tools.GetNowTimeStamp()), target.Region ?? config.Region,
            provider.Current);
        // The key may hold a user's key, so the log names the bucket alone.
        if (config.IsDebugLog)
            Log.i(Tag, $"{method} {target.Bucket}");

        void Answered(HttpRet answer)
        {
            if (config.IsDebugLog)
                Log.i(Tag, $"{method} {target.Bucket} {answer.code}");
            // What the answer holds is read now: it is gone once this callback returns.
            if (answer.code == WebTransfer.NoAnswer)
            {
                var error = new StorageClientError(StorageClientError.NoAnswer, answer.msg);
                Hand(() => failure(error, null));
            }
            else if (answer.code >= 400)
            {
                StorageServerError error = ServerError(answer);
                Hand(() => failure(null, error));
            }
            else if (onAnswer(answer))
            {
                string description = $"{method} {target.Bucket} {answer.code}";
                var result = new StorageResult(answer.isOk, answer.code, answer.msg, description);
                Hand(() => success(result));
            }
        }

        switch (kind)
        {
            case Http.ReqType.Get:
                Http.Get(url, Answered, headers);
                break;
            case Http.ReqType.Put:
                Http.Put(url, body ?? [], Answered, headers);
                break;
            default:
                Http.Head(url, Answered, headers);
                break;
        }
    }

    // The outcome goes through the main thread's queue, as every storage outcome does, before the caller sees it.
    private static void Hand(Action outcome) => V_SDK.Loom.QueueOnMainThread(_ => outcome());

    private static StorageServerError ServerError(HttpRet answer)
    {
        string text = answer.plexoWebRequest.Body?.Text ?? "";
        try
        {
            XElement error = XElement.Parse(text);
            return new StorageServerError(
                answer.code, (string?)error.Element("Code") ?? "", (string?)error.Element("Message") ?? answer.msg);
        }
        catch (System.Xml.XmlException)
        {
            return new StorageServerError(answer.code, answer.code.ToString(), answer.msg);
        }
    }

    // Written beside the target and moved over it, so that a failure leaves the old file whole. What comes down is a
    // save or a user record, which may hold an identity: only its owner may read it.
    private static string? Keep(byte[] body, string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            AtomicFile.Write(path, body, ownerOnly: true);
            return null;
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            return error.Message;
        }
    }
}
