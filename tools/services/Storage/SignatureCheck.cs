using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Tarnhold.Services;

/// <summary>
/// Checks a request's HMAC-SHA256 signature as the object store's dialect defines it: the canonical request is
/// rebuilt from what arrived, and the key is derived from the secret through the day, the region and the service.
/// </summary>
internal static class SignatureCheck
{
    public const string Scheme = "AWS4-HMAC-SHA256";

    private static readonly string[] s_mustSign =
        ["host", "x-amz-content-sha256", "x-amz-date", "x-amz-security-token"];

    /// <summary>The parts of the authorization header; null when it is not of this scheme or lacks a part.</summary>
    public static Authorization? Parse(string? header)
    {
        if (header is null || !header.StartsWith(Scheme + " ", StringComparison.Ordinal))
            return null;

        var parts = header[(Scheme.Length + 1)..].Split(',', StringSplitOptions.TrimEntries)
            .Select(part => part.Split('=', 2))
            .Where(pair => pair.Length == 2)
            .ToDictionary(pair => pair[0], pair => pair[1]);
        if (!parts.TryGetValue("Credential", out string? credential)
            || !parts.TryGetValue("SignedHeaders", out string? signedHeaders)
            || !parts.TryGetValue("Signature", out string? signature)
            || credential.Split('/') is not [var keyId, var day, var region, "s3", "aws4_request"])
            return null;

        string[] names = signedHeaders.Split(';');
        return s_mustSign.All(names.Contains) ? new Authorization(keyId, day, region, names, signature) : null;
    }

    public static bool Matches(Request request, Authorization authorization, string secret)
    {
        string canonical = string.Join('\n',
            request.Method,
            CanonicalPath(request.Path),
            CanonicalQuery(request.Query),
            string.Concat(authorization.SignedHeaders.Select(name => $"{name}:{Squeeze(request.Header(name))}\n")),
            string.Join(';', authorization.SignedHeaders),
            request.Header("x-amz-content-sha256") ?? "");
        string date = request.Header("x-amz-date") ?? "";
        string scope = $"{authorization.Day}/{authorization.Region}/s3/aws4_request";
        string stringToSign = $"{Scheme}\n{date}\n{scope}\n{Hex(SHA256.HashData(Encoding.UTF8.GetBytes(canonical)))}";

        byte[] key = Encoding.UTF8.GetBytes("AWS4" + secret);
        foreach (string step in (string[])[authorization.Day, authorization.Region, "s3", "aws4_request"])
            key = HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(step));
        byte[] expected = Encoding.ASCII.GetBytes(Hex(HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(stringToSign))));
        return CryptographicOperations.FixedTimeEquals(expected, Encoding.ASCII.GetBytes(authorization.Signature));
    }

    /// <summary>The time of "x-amz-date", as the basic ISO 8601 form that the dialect uses.</summary>
    public static DateTimeOffset? DateOf(Request request) => DateTimeOffset.TryParseExact(
        request.Header("x-amz-date"), "yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture,
        DateTimeStyles.AssumeUniversal, out DateTimeOffset date) ? date : null;

    public static string Hex(byte[] bytes) => Convert.ToHexStringLower(bytes);

    // Each segment is read back to its bytes and escaped again, so that any escaping of the client's comes out alike.
    private static string CanonicalPath(string path) =>
        string.Join('/', path.Split('/').Select(segment => Escape(Uri.UnescapeDataString(segment))));

    private static string CanonicalQuery(string query) => string.Join('&', query
        .Split('&', StringSplitOptions.RemoveEmptyEntries)
        .Select(pair => pair.Split('=', 2))
        .Select(pair => (Name: Escape(Uri.UnescapeDataString(pair[0])),
            Value: Escape(Uri.UnescapeDataString(pair.Length > 1 ? pair[1] : ""))))
        .OrderBy(pair => pair.Name, StringComparer.Ordinal)
        .ThenBy(pair => pair.Value, StringComparer.Ordinal)
        .Select(pair => $"{pair.Name}={pair.Value}"));

    private static string Escape(string text)
    {
        var escaped = new StringBuilder();
        foreach (byte each in Encoding.UTF8.GetBytes(text))
            escaped.Append(char.IsAsciiLetterOrDigit((char)each) || "-_.~".Contains((char)each)
                ? ((char)each).ToString()
                : $"%{each:X2}");
        return escaped.ToString();
    }

    private static string Squeeze(string? value) =>
        string.Join(' ', (value ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries));

    public sealed record Authorization(
        string KeyId, string Day, string Region, string[] SignedHeaders, string Signature);
}
