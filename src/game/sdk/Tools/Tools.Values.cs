/*
 * Offers static helpers for hashing, Base64 and AES text, random strings and orders, and colours.
 * They keep no state here; randomness comes from App.Random and the default AES key from
 * KeySetting. Missing input is handled differently by each: Str2Int gives 0, md5 returns its
 * argument, the AES pair gives null and RandomSortList an empty list. The ids made elsewhere in
 * Tools are built on md5 and RandomString.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Tarnhold.Game.V_SDK;

// Hashes, ciphers, random orders and colours.
public static partial class Tools
{
    /// <summary>
    /// Null, malformed text and numbers outside the int range all give 0, which cannot be told from
    /// a real "0". Signs and surrounding spaces are accepted, but "1,000" gives 0.
    /// </summary>
    public static int Str2Int(string? str) =>
        int.TryParse(str, CultureInfo.InvariantCulture, out int value) ? value : 0;

    /// <summary>32 lowercase hexadecimal digits. An empty text comes back as it is, with a warning.</summary>
    [return: NotNullIfNotNull(nameof(source))]
    public static string? md5(string? source)
    {
        // GetTkID passes the analytics device id through here, so an empty id results in an empty
        // user key, not in a hash.
        if (!string.IsNullOrEmpty(source))
            return Md5Of(source);

        Log.w("需要 MD5 的字符串为空");
        return source;
    }

    /// <exception cref="IOException">The file cannot be read.</exception>
    public static string md5file(string file)
    {
        try
        {
            using var stream = File.OpenRead(file);
            // Hashes from the stream, so a large file is not loaded into memory whole.
            return Convert.ToHexStringLower(MD5.HashData(stream));
        }
        catch (Exception error)
        {
            // Turns every failure, a missing file included, into an IOException, so callers need
            // to catch one type; the cause stays as the inner exception.
            throw new IOException("md5file() fail, error:" + error.Message, error);
        }
    }

    public static string Base64Encode(string message) => Convert.ToBase64String(Encoding.UTF8.GetBytes(message));

    /// <summary>
    /// Throws FormatException if the text is not valid Base64.
    /// </summary>
    public static string Base64Decode(string message) => Encoding.UTF8.GetString(Convert.FromBase64String(message));

    /// <summary>Text to Base64, under the build's default key unless one is given. Null for empty input.</summary>
    public static string? AesEncrypt(string? str, string? key = null, CipherMode mode = CipherMode.ECB) =>
        str.IsNull() || key == "" ? null : AesText.Encrypt(str, key ?? KeySetting.Setting.defaultAesKey, mode);

    /// <summary>
    /// Key and mode must be those used for encrypting; a null key selects the build's default in
    /// both directions.
    /// </summary>
    public static string? AesDecrypt(string? str, string? key = null, CipherMode mode = CipherMode.ECB) =>
        str.IsNull() ? null : AesText.Decrypt(str, key ?? KeySetting.Setting.defaultAesKey, mode);

    public static string RandomString(int size, bool lowerCase) =>
        App.Random.GetString(lowerCase ? "abcdefghijklmnopqrstuvwxyz" : "ABCDEFGHIJKLMNOPQRSTUVWXYZ", size);

    /// <summary>A shuffled copy.</summary>
    public static List<T> RandomSortList<T>(IEnumerable<T>? ListT)
    {
        // Copies first, so the caller's sequence keeps its order, and null becomes an empty list.
        // The call below is the in-place extension for lists, not this method calling itself.
        List<T> shuffled = [.. ListT ?? []];
        shuffled.RandomSortList();
        return shuffled;
    }

    /// <summary>A shuffled copy.</summary>
    public static T[] RandomSort<T>(T[] array) => [.. RandomSortList(array)];

    public static Color GetColorHex(string? strHexColor) => strHexColor.ToColorHex();

    public static Color GetColorFloat(float r, float g, float b, float a = 1) => new(r, g, b, a);

    /// <summary>
    /// Channels run from 0 to 255 here and from 0 to 1 in GetColorFloat; the default alpha of each
    /// is fully opaque.
    /// </summary>
    public static Color GetColor255(int r, int g, int b, int a = 255) => Color.FromBytes(r, g, b, a);

    /// <summary>
    /// Does not check for empty text, which md5 has already ruled out before calling.
    /// </summary>
    internal static string Md5Of(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));
}
