using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Tarnhold.Services.Identity;

/// <summary>The account that the stand-in identity service knows, and the checks every request must pass.</summary>
public sealed record IdentityAccount(string AppId, string SecretKey, string BizId)
{
    /// <summary>Made up for the loopback stand-in. The game learns it from the credential settings.</summary>
    public static IdentityAccount StandIn { get; } =
        new("5e0c9a7d41b86f23a9d04c17e6b3f852", "9f3b27c1d84e6a05b7c2e91f4a6d083c", "1102930475");

    /// <summary>How far a request's time stamp, in milliseconds, may be from the service's clock.</summary>
    public static readonly TimeSpan Window = TimeSpan.FromMinutes(5);

    /// <summary>The service's clock, which time stamps are held to.</summary>
    public Func<DateTimeOffset> Clock { get; init; } = () => DateTimeOffset.UtcNow;

    /// <summary>The service's own error codes.</summary>
    public const int UnknownAccount = 1001;
    public const int BadSignature = 1004;
    public const int SealBroken = 1006;
    public const int BadBody = 1007;

    /// <summary>
    /// Null when the request is signed by this account: the secret, the entries in their order with the credentials
    /// and the time, and last the body as it came.
    /// </summary>
    public int? Refusal(Request request, params (string Key, string Value)[] entries)
    {
        string? appId = request.Header("appId");
        string? bizId = request.Header("bizId");
        string? time = request.Header("timestamps");
        string? sign = request.Header("sign");
        if (appId != AppId || bizId != BizId)
            return UnknownAccount;
        if (time is not { Length: 13 } || !time.All(char.IsAsciiDigit) || sign is null
            || !long.TryParse(time, NumberStyles.None, CultureInfo.InvariantCulture, out long milliseconds)
            || Math.Abs(milliseconds - Clock().ToUnixTimeMilliseconds()) > Window.TotalMilliseconds)
            return BadSignature;

        var signed = new StringBuilder(SecretKey);
        foreach (var (key, value) in entries.Append(("appId", appId)).Append(("bizId", bizId))
                     .Append(("timestamps", time)))
            signed.Append(key).Append(value);
        signed.Append(request.Text);
        string expected = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(signed.ToString())));
        return CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(expected), Encoding.ASCII.GetBytes(sign))
            ? null
            : BadSignature;
    }

    /// <summary>Opens a body {"data": Base64 of nonce, ciphertext and tag}; null when it is not sealed by us.</summary>
    public string? Open(string body)
    {
        try
        {
            using var document = System.Text.Json.JsonDocument.Parse(body);
            byte[] message = Convert.FromBase64String(document.RootElement.GetProperty("data").GetString() ?? "");
            const int nonce = 12, tag = 16;
            if (message.Length < nonce + tag)
                return null;
            var plain = new byte[message.Length - nonce - tag];
            using var gcm = new AesGcm(Convert.FromHexString(SecretKey), tag);
            gcm.Decrypt(message.AsSpan(0, nonce), message.AsSpan(nonce, plain.Length), message.AsSpan(^tag), plain);
            return Encoding.UTF8.GetString(plain);
        }
        catch (Exception fault) when (fault is System.Text.Json.JsonException or FormatException
            or KeyNotFoundException or InvalidOperationException or CryptographicException)
        {
            return null;
        }
    }
}
