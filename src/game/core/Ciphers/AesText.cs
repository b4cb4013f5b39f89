using System.Security.Cryptography;
using System.Text;

namespace Tarnhold.Game;

/// <summary>AES with PKCS#7 padding between UTF-8 text and Base64. The key is the UTF-8 bytes of a text.</summary>
internal static class AesText
{
    public static string Encrypt(string text, string key, CipherMode mode)
    {
        using var aes = Create(key, mode);
        using var cipher = aes.CreateEncryptor();
        byte[] plain = Encoding.UTF8.GetBytes(text);
        byte[] encrypted = cipher.TransformFinalBlock(plain, 0, plain.Length);

        // The chained modes cannot be undone without their random first block, so it leads the result.
        return Convert.ToBase64String(mode == CipherMode.ECB ? encrypted : [.. aes.IV, .. encrypted]);
    }

    public static string Decrypt(string base64, string key, CipherMode mode)
    {
        using var aes = Create(key, mode);
        byte[] data = Convert.FromBase64String(base64);
        int start = mode == CipherMode.ECB ? 0 : aes.IV.Length;
        if (start > 0)
            aes.IV = data[..start];

        using var cipher = aes.CreateDecryptor();
        return Encoding.UTF8.GetString(cipher.TransformFinalBlock(data, start, data.Length - start));
    }

    private static Aes Create(string key, CipherMode mode)
    {
        var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key);
        aes.Mode = mode;
        aes.Padding = PaddingMode.PKCS7;
        return aes;
    }
}
