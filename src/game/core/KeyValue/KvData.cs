using System.Globalization;
using System.Text;

namespace Tarnhold.Game;

/// <summary>
/// Texts by key, in up to three places at once: a file per key, the preferences and the SQLite table. A read asks
/// them in a fixed order and takes the first answer that is not the caller's default.
/// </summary>
public static class KvData
{
    private static readonly Dictionary<int, (Backend[] Writes, Backend[] Reads)> s_backends = new()
    {
        [1] = ([Backend.File], [Backend.File]),
        [8] = ([Backend.File], [Backend.File]),
        [9] = ([Backend.File], [Backend.File]),
        [2] = ([Backend.Preferences], [Backend.Preferences]),
        [3] = ([Backend.File, Backend.Preferences], [Backend.File, Backend.Preferences]),
        [10] = ([Backend.Preferences, Backend.File], [Backend.File, Backend.Preferences]),
        [4] = ([Backend.Sql], [Backend.Sql]),
        [5] = ([Backend.File, Backend.Sql], [Backend.File, Backend.Sql]),
        [12] = ([Backend.File, Backend.Sql], [Backend.File, Backend.Sql]),
        [6] = ([Backend.Sql, Backend.Preferences], [Backend.Sql, Backend.Preferences]),
        [14] = ([Backend.File, Backend.Sql, Backend.Preferences], [Backend.File, Backend.Sql, Backend.Preferences]),
    };

    private enum Backend
    {
        File,
        Preferences,
        Sql,
    }

    private static CultureInfo Invariant => CultureInfo.InvariantCulture;

    private static (Backend[] Writes, Backend[] Reads) Backends =>
        s_backends.GetValueOrDefault((int)KvDataConfig.saveType, ([], []));

    public static void SetString(string key, string value)
    {
        foreach (Backend backend in Backends.Writes)
        {
            switch (backend)
            {
                case Backend.File:
                    WriteFile(key, value);
                    break;
                case Backend.Preferences:
                    Preferences.SetString(key, value);
                    break;
                default:
                    SqlMgr.Instance.SetString(key, value);
                    break;
            }
        }
    }

    // Numbers are written as they are read, whatever the device's language.
    public static void SetInt(string key, int value) => SetString(key, value.ToString(Invariant));

    public static void SetLong(string key, long value) => SetString(key, value.ToString(Invariant));

    public static void SetFloat(string key, float value) => SetString(key, value.ToString("G7", Invariant));

    public static string GetString(string key, string defaultValue = "")
    {
        foreach (Backend backend in Backends.Reads)
        {
            string value = backend switch
            {
                Backend.File => ReadFile(key, defaultValue),
                Backend.Preferences => Preferences.GetString(key, defaultValue),
                _ => SqlMgr.Instance.GetString(key, defaultValue),
            };
            if (value != defaultValue)
                return value;
        }

        return defaultValue;
    }

    public static int GetInt(string key, int defaultValue = 0) =>
        GetString(key, defaultValue.ToString(Invariant)).ToInt();

    public static long GetLong(string key, long defaultValue = 0) =>
        GetString(key, defaultValue.ToString(Invariant)).ToLong();

    public static float GetFloat(string key, float defaultValue = 0) =>
        GetString(key, defaultValue.ToString("G7", Invariant)).ToFloat();

    /// <summary>The value read as JSON; null when there is none.</summary>
    public static T? GetString<T>(string key)
        where T : class =>
        GetString(key, "") is { Length: > 0 } json ? JsonUtil.FromJson<T>(json, typeof(T).Name) : null;

    /// <summary>Asks the table and the preferences, not the files.</summary>
    public static bool HasKey(string key) => SqlMgr.Instance.HasKey(key) || Preferences.Has(key);

    private static void WriteFile(string key, string value)
    {
        if (FileOf(key) is not { } path)
            return;

        try
        {
            Directory.CreateDirectory(KvDataConfig.fileSavePath);
            AtomicFile.Write(path, SiblingOf(path), Encoding.UTF8.GetBytes(value));
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            V_SDK.EventCenter.SendEvent(EventCenterName.OnUserDataSignError);
            Log.e(error.Message);
        }
    }

    /// <summary>
    /// Where a key's new value is written before it replaces the old: a name with a ':', which no key may hold, so
    /// that it is never another key's file. (Windows reads a ':' as a part of the file itself, and there a name
    /// that a key cannot hold does not exist; a key that ends in ".tmp" is then still the sibling of another.)
    /// </summary>
    private static string SiblingOf(string path) => OperatingSystem.IsWindows() ? path + ".tmp" : path + ":new";

    /// <summary>A file larger than any value kept this way is not read, and counts as none.</summary>
    private static string ReadFile(string key, string defaultValue)
    {
        if (FileOf(key) is not { } path || !File.Exists(path))
            return defaultValue;

        try
        {
            byte[] content = FileCommit.ReadBounded(path, FileCommit.ReadLimit) ?? [];
            ReadOnlySpan<byte> text = content.AsSpan().StartsWith(Encoding.UTF8.Preamble)
                ? content.AsSpan(Encoding.UTF8.Preamble.Length)
                : content;
            return Encoding.UTF8.GetString(text);
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            Log.e(error.Message);
            return defaultValue;
        }
    }

    /// <summary>The file of a key; null, with an error logged, without a folder or for a key unfit as a name.</summary>
    private static string? FileOf(string key)
    {
        if (KvDataConfig.fileSavePath.Length == 0)
        {
            Log.e("未配置存档路径");
            return null;
        }

        if (!FileUtil.IsPlainFileName(key))
        {
            Log.e($"The key \"{key}\" cannot be the name of a file.");
            return null;
        }

        return Path.Combine(KvDataConfig.fileSavePath, key);
    }
}
