using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Tarnhold.Services;

/// <summary>
/// What a temporary credential allows. The token carries it sealed under a key that only this process knows, and
/// the secret key is derived from the key id, so the store needs no table of what was given out.
/// </summary>
internal sealed record SessionToken(string KeyId, string Access, string Action, long Expires)
{
    private const int NonceBytes = 12;
    private const int TagBytes = 16;

    private static readonly byte[] s_sealKey = RandomNumberGenerator.GetBytes(32);
    private static readonly byte[] s_secretKey = RandomNumberGenerator.GetBytes(32);

    public static string SecretOf(string keyId) =>
        Convert.ToBase64String(HMACSHA256.HashData(s_secretKey, Encoding.UTF8.GetBytes(keyId)));

    public string Seal()
    {
        byte[] plain = JsonSerializer.SerializeToUtf8Bytes(this);
        byte[] nonce = RandomNumberGenerator.GetBytes(NonceBytes);
        var sealedBytes = new byte[plain.Length];
        var tag = new byte[TagBytes];
        using var gcm = new AesGcm(s_sealKey, TagBytes);
        gcm.Encrypt(nonce, plain, sealedBytes, tag);
        return Convert.ToBase64String([.. nonce, .. tag, .. sealedBytes]);
    }

    /// <summary>Null for anything that this process did not seal.</summary>
    public static SessionToken? Open(string? token)
    {
        try
        {
            byte[] data = Convert.FromBase64String(token ?? "");
            if (data.Length <= NonceBytes + TagBytes)
                return null;
            var plain = new byte[data.Length - NonceBytes - TagBytes];
            using var gcm = new AesGcm(s_sealKey, TagBytes);
            byte[] tag = data[NonceBytes..(NonceBytes + TagBytes)];
            gcm.Decrypt(data[..NonceBytes], data[(NonceBytes + TagBytes)..], tag, plain);
            return JsonSerializer.Deserialize<SessionToken>(plain);
        }
        catch (Exception error) when (error is FormatException or CryptographicException or JsonException)
        {
            return null;
        }
    }
}
