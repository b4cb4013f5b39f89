using System.Security.Cryptography;
using System.Text;
using GcmCipher = System.Security.Cryptography.AesGcm;

namespace Tarnhold.Game;

/// <summary>AES-GCM between text and Base64 of nonce, ciphertext and tag. Keys are given in hexadecimal.</summary>
public static class AesGcm
{
    /// <summary>For keys derived from a pass phrase. Keys here are given whole, so nothing derives one yet.</summary>
    public const int PBKDF2_ITERATIONS = 32767;

    private const int NonceLength = 12;
    private const int TagLength = 16;

    public static string Encrypt(string plainText, string secretKey)
    {
        byte[] plain = Encoding.UTF8.GetBytes(plainText);
        var message = new byte[NonceLength + plain.Length + TagLength].AsSpan();
        RandomNumberGenerator.Fill(message[..NonceLength]);

        using var cipher = new GcmCipher(Convert.FromHexString(secretKey), TagLength);
        cipher.Encrypt(message[..NonceLength], plain, message[NonceLength..^TagLength], message[^TagLength..]);
        return Convert.ToBase64String(message);
    }

    /// <exception cref="CryptographicException">The message is cut short, altered or under another key.</exception>
    public static string Decrypt(string cipherText, string secretKey)
    {
        var message = Convert.FromBase64String(cipherText).AsSpan();
        if (message.Length < NonceLength + TagLength)
            throw new CryptographicException("The message is too short to hold a nonce and a tag.");

        byte[] plain = new byte[message.Length - NonceLength - TagLength];
        using var cipher = new GcmCipher(Convert.FromHexString(secretKey), TagLength);
        cipher.Decrypt(message[..NonceLength], message[NonceLength..^TagLength], message[^TagLength..], plain);
        return Encoding.UTF8.GetString(plain);
    }
}
