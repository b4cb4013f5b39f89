using System.Security.Cryptography;
using System.Security;

namespace Tarnhold.Services;

/// <summary>
/// An object store at path-style addresses (/storage/bucket/key) that takes GET, PUT and HEAD signed with a temporary
/// credential of the temporary-key service, within the access path and for the action that the credential names.
/// </summary>
public sealed class ObjectStore(StorageSettings settings, Func<DateTimeOffset> clock) : IService
{
    /// <summary>How far a request's signing time may be from ours.</summary>
    public static readonly TimeSpan Skew = TimeSpan.FromMinutes(15);

    private readonly Dictionary<(string Bucket, string Key), byte[]> _objects = [];

    // The signature of each request taken, until its signing time is too old to be taken anyway.
    private readonly Dictionary<string, DateTimeOffset> _signatures = [];

    public ObjectStore()
        : this(StorageSettings.Build, () => DateTimeOffset.UtcNow)
    {
    }

    public string Prefix => "/storage/";

    /// <summary>Stores an object as it is, for a test that needs one the game would not upload.</summary>
    public void Seed(string bucket, string key, byte[] data)
    {
        lock (this)
            _objects[(bucket, key)] = [.. data];
    }

    /// <summary>A copy of what is stored, or null.</summary>
    public byte[]? Read(string bucket, string key)
    {
        lock (this)
            return _objects.TryGetValue((bucket, key), out byte[]? data) ? [.. data] : null;
    }

    public Reply Answer(Request request)
    {
        string[] parts = request.Path[Prefix.Length..].Split('/', 2);
        string bucket = Uri.UnescapeDataString(parts[0]);
        string key = parts.Length > 1 ? Uri.UnescapeDataString(parts[1]) : "";
        if (!settings.BucketRegions.TryGetValue(bucket, out string? region))
            return Error(404, "NoSuchBucket", "The specified bucket does not exist.");
        if (key.Length == 0 || request.Method is not ("GET" or "PUT" or "HEAD"))
            return Error(405, "MethodNotAllowed", "Only GET, PUT and HEAD of an object are served.");
        if (key.Split('/').Any(segment => segment is "" or "." or ".."
                || segment.Any(each => each == '\\' || char.IsControl(each))))
            return Error(400, "InvalidObjectName", "The key holds an empty, dot or dot-dot segment, or odd signs.");
        if (Refusal(request, region, bucket, key) is { } refused)
            return refused;

        // A request that was carried out is not carried out again; one that failed may be tried again, as the
        // client does once, for it opened nothing.
        string signature = SignatureCheck.Parse(request.Header("Authorization"))!.Signature;
        if (request.Method == "PUT")
        {
            _signatures[signature] = clock();
            _objects[(bucket, key)] = request.Body;
            return new Reply(200, [], new Dictionary<string, string> { ["ETag"] = ETag(request.Body) });
        }

        if (!_objects.TryGetValue((bucket, key), out byte[]? data))
            return Error(404, "NoSuchKey", "The specified key does not exist.");
        _signatures[signature] = clock();
        return new Reply(200, data, new Dictionary<string, string>
        {
            ["Content-Type"] = "application/octet-stream",
            ["ETag"] = ETag(data),
        });
    }

    private Reply? Refusal(Request request, string region, string bucket, string key)
    {
        if (SignatureCheck.Parse(request.Header("Authorization")) is not { } authorization)
            return Error(403, "AccessDenied", "The request is not signed with a temporary credential.");
        if (SignatureCheck.DateOf(request) is not { } signed
            || authorization.Day != request.Header("x-amz-date")?[..8])
            return Error(400, "AuthorizationHeaderMalformed", "The signing date is missing or disagrees.");
        if ((signed - clock()).Duration() > Skew)
            return Error(403, "RequestTimeTooSkewed", "The signing time is too far from ours.");
        if (authorization.Region != region)
            return Error(400, "AuthorizationHeaderMalformed", $"The bucket {bucket} lies in another region.");

        string payloadHash = request.Header("x-amz-content-sha256") ?? "";
        if (payloadHash != "UNSIGNED-PAYLOAD" && payloadHash != SignatureCheck.Hex(SHA256.HashData(request.Body)))
            return Error(400, "XAmzContentSHA256Mismatch", "The body is not the one that was signed.");

        if (SessionToken.Open(request.Header("x-amz-security-token")) is not { } token)
            return Error(403, "InvalidToken", "The session token is not one of ours.");
        if (token.KeyId != authorization.KeyId)
            return Error(403, "InvalidAccessKeyId", "The key does not belong to the session token.");
        if (clock().ToUnixTimeSeconds() > token.Expires)
            return Error(400, "ExpiredToken", "The session token has expired.");
        if (!SignatureCheck.Matches(request, authorization, SessionToken.SecretOf(token.KeyId)))
            return Error(403, "SignatureDoesNotMatch", "The signature does not match the request.");

        string action = request.Method == "PUT" ? "put" : "get";
        if (token.Action != action || !Opens(token.Access, bucket, key))
            return Error(403, "AccessDenied", "The credential does not open this object for this.");

        DateTimeOffset now = clock();
        foreach (string old in _signatures.Where(each => now - each.Value > 2 * Skew).Select(each => each.Key))
            _signatures.Remove(old);
        if (_signatures.ContainsKey(authorization.Signature))
            return Error(403, "RequestReplayed", "This signed request has been carried out before.");
        return null;
    }

    /// <summary>
    /// A credential opens one user's objects: for a user record, the record itself; else the objects just below its
    /// path. A path of a user id alone belongs to the project's own buckets, whose names hold its word; a path of a
    /// project's objects to the others.
    /// </summary>
    private static bool Opens(string access, string bucket, string key)
    {
        if (!TempKeyService.IsOneUsersPath(access))
            return false;
        if (access.StartsWith("user/", StringComparison.Ordinal))
            return key == access + ".txt";

        bool isBare = !access.Contains('/');
        return isBare == bucket.Contains("lumeth", StringComparison.Ordinal)
            && key.StartsWith(access + "/", StringComparison.Ordinal) && !key[(access.Length + 1)..].Contains('/');
    }

    private static string ETag(byte[] data) => $"\"{Convert.ToHexStringLower(MD5.HashData(data))}\"";

    private static Reply Error(int status, string code, string message) => new(
        status,
        $"<?xml version=\"1.0\" encoding=\"UTF-8\"?>\n<Error><Code>{code}</Code>"
            + $"<Message>{SecurityElement.Escape(message)}</Message></Error>",
        "application/xml");
}
