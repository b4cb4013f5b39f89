/*
 * Turns an action, a time and an access path into UTF-8 JSON for CosArgs, leaving the encryption
 * to UserData.
 */
using System.Text;

namespace Tarnhold.Game;

/// <summary>The body of a temporary-key request: the action, and the time and access path enciphered.</summary>
public sealed class COSPostData
{
    public string action = "";
    public string credential = "";

    public static byte[]? GetBytes(int time, string openid, string type, bool isShowLog)
    {
        // CosArgs passes its access path as openid, so a user record yields prefix:time:user/id.
        string text = $"{CloudSetting.Setting.credentialPrefix}:{time}:{openid}";
        // A null result becomes an empty credential, and the body is still built.
        string credential = AesEncrypt_ECB(text, KeySetting.Setting.recordKey) ?? "";
        var body = new COSPostData { action = type, credential = credential };
        return Encoding.UTF8.GetBytes(JsonUtil.ToJson(body));
    }

    public static string? AesEncrypt_ECB(string? text, string key) => UserData.AesEncrypt_ECB(text, key);

    public static string? AesDecrypt_ECB(string? base64, string key) => UserData.AesDecrypt_ECB(base64, key);
}
