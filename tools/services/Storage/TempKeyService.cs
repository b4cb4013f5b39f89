using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tarnhold.Services;

/// <summary>
/// The temporary-key service. The body names an action and carries, enciphered under the shared key, the prefix
/// word, the client's time and the access path; the answer is a credential for that path and action alone.
/// </summary>
public sealed class TempKeyService(StorageSettings settings, Func<DateTimeOffset> clock) : IService
{
    public const int BadBody = 1;
    public const int BadCredential = 2;
    public const int StaleTime = 3;
    public const int Replayed = 4;
    public const int NotOneUser = 5;

    /// <summary>How far the client's time may be from ours.</summary>
    public static readonly TimeSpan Leeway = TimeSpan.FromMinutes(5);

    /// <summary>How long a credential lasts.</summary>
    public static readonly TimeSpan Lifetime = TimeSpan.FromMinutes(30);

    // Each body that was answered, until its time is too old to be taken anyway.
    private readonly Dictionary<string, DateTimeOffset> _answered = [];

    public TempKeyService()
        : this(StorageSettings.Build, () => DateTimeOffset.UtcNow)
    {
    }

    public string Prefix => "/cos/tmpkey";

    public Reply Answer(Request request)
    {
        if (request.Method != "POST")
            return new Reply(405, "POST only.");

        string action, credential;
        try
        {
            JsonNode body = JsonNode.Parse(request.Text)!;
            action = body["action"]!.GetValue<string>();
            credential = body["credential"]!.GetValue<string>();
        }
        catch (Exception error) when (error is JsonException or NullReferenceException or InvalidOperationException)
        {
            return Refuse(BadBody, "The body is not an action and a credential.");
        }

        if (action is not ("get" or "put"))
            return Refuse(BadBody, "The action is neither get nor put.");
        if (Decipher(credential)?.Split(':', 3) is not [var word, var timeText, var access]
            || word != settings.CredentialPrefix || access.Length == 0
            || !long.TryParse(timeText, NumberStyles.None, CultureInfo.InvariantCulture, out long time))
            return Refuse(BadCredential, "The credential cannot be read.");

        DateTimeOffset now = clock();
        if ((DateTimeOffset.FromUnixTimeSeconds(time) - now).Duration() > Leeway)
            return Refuse(StaleTime, "The credential's time is too far from ours.");
        if (!IsOneUsersPath(access))
            return Refuse(NotOneUser, "The access path is not that of one user's own objects.");
        foreach (string old in _answered.Where(each => now - each.Value > 2 * Leeway).Select(each => each.Key))
            _answered.Remove(old);
        if (!_answered.TryAdd(action + ":" + credential, now))
            return Refuse(Replayed, "This request has been answered before.");

        string keyId = "TK" + Convert.ToHexString(RandomNumberGenerator.GetBytes(10));
        long expires = (now + Lifetime).ToUnixTimeSeconds();
        var reply = new JsonObject
        {
            ["secretid"] = keyId,
            ["secretkey"] = SessionToken.SecretOf(keyId),
            ["token"] = new SessionToken(keyId, access, action, expires).Seal(),
            ["start_time"] = now.ToUnixTimeSeconds(),
            ["expire_time"] = expires,
            ["err_code"] = 0,
            ["err_msg"] = "",
        };
        return Reply.Json(reply.ToJsonString());
    }

    /// <summary>
    /// The access paths of the client: a user id alone (in the project's own buckets), "user/" and a user id (the
    /// user record), or a project, the kind of object and a user id. Each segment is a plain word, and a user id
    /// alone is not the word of the records' folder.
    /// </summary>
    public static bool IsOneUsersPath(string access) => access.Split('/') switch
    {
        [var user] => IsWord(user) && user != "user",
        ["user", var user] => IsWord(user),
        [var project, "data" or "crashlog", var user] => IsWord(project) && IsWord(user),
        _ => false,
    };

    internal static bool IsWord(string segment) =>
        segment.Length is > 0 and <= 64 && segment.All(each => char.IsAsciiLetterOrDigit(each) || each is '-' or '_');

    private static Reply Refuse(int code, string message) =>
        Reply.Json(new JsonObject { ["err_code"] = code, ["err_msg"] = message }.ToJsonString());

    private string? Decipher(string base64)
    {
        try
        {
            using var aes = Aes.Create();
            aes.Key = Encoding.UTF8.GetBytes(settings.CredentialKey);
            return Encoding.UTF8.GetString(aes.DecryptEcb(Convert.FromBase64String(base64), PaddingMode.PKCS7));
        }
        catch (Exception error) when (error is FormatException or CryptographicException or ArgumentException)
        {
            return null;
        }
    }
}
