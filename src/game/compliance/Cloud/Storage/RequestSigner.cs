using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Tarnhold.Game;

/// <summary>
/// Signs a request for the object store: HMAC-SHA256 over a canonical form of the request, with a key derived from
/// the secret, the day, the region and the service. A session token is sent and signed along.
/// </summary>
public static class RequestSigner
{
    public const string Algorithm = "AWS4-HMAC-SHA256";
    public const string Service = "s3";
    public const string EmptyPayloadHash = "e3b0c44298fc1c149afbf4c8996fb92427ae41e4649b934ca495991b7852b855";

    private const string Terminator = "aws4_request";
    private const string Unreserved = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789-_.~";

    /// <summary>
    /// The headers to send: those given, then host, the payload's hash, the date, the token if there is one, and the
    /// authorization. All but the authorization are signed.
    /// </summary>
    /// <param name="path">The path as it is sent, already escaped by <see cref="EscapePath"/>.</param>
    public static Dictionary<string, string> Sign(
        string method,
        string host,
        string path,
        IReadOnlyDictionary<string, string> headers,
        string payloadHash,
        DateTimeOffset time,
        string region,
        SessionCredentials credentials)
    {
        string stamp = time.UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var signed = new Dictionary<string, string>(headers, StringComparer.OrdinalIgnoreCase)
        {
            ["host"] = host,
            ["x-amz-content-sha256"] = payloadHash,
            ["x-amz-date"] = stamp,
        };
        if (!string.IsNullOrEmpty(credentials.Token))
            signed["x-amz-security-token"] = credentials.Token;

        var names = signed.Keys.Select(name => name.ToLowerInvariant()).Order(StringComparer.Ordinal).ToArray();
        string canonicalHeaders = string.Concat(names.Select(name => $"{name}:{Tidy(signed[name])}\n"));
        string signedHeaders = string.Join(';', names);
        string canonicalRequest = string.Join('\n', method, path, "", canonicalHeaders, signedHeaders, payloadHash);

        string day = stamp[..8];
        string scope = $"{day}/{region}/{Service}/{Terminator}";
        string toSign = string.Join('\n', Algorithm, stamp, scope, Hex(SHA256.HashData(Utf8(canonicalRequest))));
        string signature = Hex(HMACSHA256.HashData(SigningKey(credentials.SecretKey, day, region), Utf8(toSign)));

        signed["Authorization"] =
            $"{Algorithm} Credential={credentials.SecretId}/{scope}, "
            + $"SignedHeaders={signedHeaders}, Signature={signature}";
        return signed;
    }

    public static byte[] SigningKey(string secret, string day, string region)
    {
        byte[] key = HMACSHA256.HashData(Utf8("AWS4" + secret), Utf8(day));
        key = HMACSHA256.HashData(key, Utf8(region));
        key = HMACSHA256.HashData(key, Utf8(Service));
        return HMACSHA256.HashData(key, Utf8(Terminator));
    }

    public static string PayloadHash(byte[]? body) =>
        body is { Length: > 0 } ? Hex(SHA256.HashData(body)) : EmptyPayloadHash;

    /// <summary>Escapes every byte of each segment but the unreserved ones; the slashes stay.</summary>
    public static string EscapePath(string path)
    {
        var escaped = new StringBuilder();
        foreach (byte each in Utf8(path))
        {
            if (each == '/' || Unreserved.Contains((char)each))
                escaped.Append((char)each);
            else
                escaped.Append(CultureInfo.InvariantCulture, $"%{each:X2}");
        }

        return escaped.ToString();
    }

    public static string Hex(byte[] bytes) => Convert.ToHexStringLower(bytes);

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    // Values are trimmed and their inner runs of spaces made one.
    private static string Tidy(string value) =>
        string.Join(' ', value.Split(' ', StringSplitOptions.RemoveEmptyEntries));
}
