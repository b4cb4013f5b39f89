using System.Security.Cryptography;
using System.Text;

namespace Tarnhold.Game;

/// <summary>The player's identity and play time. The fields' names and order are the file's format.</summary>
public sealed class UserData
{
    private static readonly PerRun<UserData?> userData = new();

    public string? tkId;
    public string? idName;
    public string? idNumber;
    public string? authID;

    /// <summary>In seconds.</summary>
    public int gameTotalTime;

    public const string FileName = "vantrel.data";

    public static string FilePath => Path.Combine(App.DataFolder, "vantrel", FileName);

    /// <summary>
    /// The shared record. A missing file gives an empty one; so does an unreadable one, which is first set aside, so
    /// that the next save does not destroy what might be rescued.
    /// </summary>
    public static UserData GetData(bool reload)
    {
        if (reload || userData.Value == null)
        {
            userData.Value = Parse(out bool isDamaged) ?? new UserData();
            if (isDamaged)
            {
                string? aside = AtomicFile.SetAside(FilePath);
                EngineLog.Warning($"The user record is unreadable; it is kept as {aside ?? FilePath}.");
            }
        }

        return userData.Value;
    }

    /// <summary>Reads the file, plain or in the older enciphered form, and leaves the shared record alone.</summary>
    public static UserData? ParseData() => Parse(out _);

    /// <param name="isDamaged">Whether there is a file, and it holds something that is not a record.</param>
    private static UserData? Parse(out bool isDamaged)
    {
        isDamaged = false;
        string text;
        try
        {
            text = FileCommit.ReadBounded(FilePath, FileCommit.ReadLimit) is { } bytes
                ? Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF')
                : "";
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            Log.w(error.Message);
            isDamaged = error is OversizedFileException;
            return null;
        }

        if (text.Length == 0)
            return null;

        UserData? record = null;
        try
        {
            string? json = text[0] == '{' ? text : AesDecrypt_ECB(text, KeySetting.Setting.recordKey);
            record = JsonUtil.FromJson<UserData>(json);
        }
        catch (Exception error) when (error is FormatException or CryptographicException or ArgumentException)
        {
            // Read as nothing, as a record that does not parse is.
        }

        isDamaged = record is null;
        return record;
    }

    /// <summary>Whether a text is a record, plain or enciphered, as a file of the record would be read.</summary>
    public static bool ReadsAsRecord(string text)
    {
        try
        {
            string? json = text.StartsWith('{') ? text : AesDecrypt_ECB(text, KeySetting.Setting.recordKey);
            return json != null && JsonUtil.Parse<UserData>(json) != null;
        }
        catch (Exception error) when (error is System.Text.Json.JsonException or FormatException
            or CryptographicException or ArgumentException)
        {
            return false;
        }
    }

    public static string? AesEncrypt_ECB(string? text, string key) =>
        string.IsNullOrEmpty(text) ? null : AesText.Encrypt(text, key, CipherMode.ECB);

    public static string? AesDecrypt_ECB(string? base64, string key) =>
        string.IsNullOrEmpty(base64) ? null : AesText.Decrypt(base64, key, CipherMode.ECB);

    public void SetTkId(string? value)
    {
        tkId = value;
        Save();
    }

    public void SetIDName(string? value)
    {
        idName = value;
        Save();
    }

    public void SetIDNumber(string? value)
    {
        idNumber = value;
        Save();
    }

    public void AddTotalTime(int seconds)
    {
        if (seconds <= 0)
            return;

        gameTotalTime += seconds;
        Save();
    }

    /// <summary>The record holds a real name and an identity number, so only its owner may read the file.</summary>
    public void Save() => FileUtil.WritePrivateFile(FilePath, JsonUtil.ToJson(this));
}
