/*
 * Passes gets, sets, checks and deletes to one SqlData by way of Use, which gives null for an
 * empty key, before Init and after Clear; writes are then dropped and reads return the caller's
 * default.
 */
namespace Tarnhold.Game;

/// <summary>The key-value table in its SQLite file. Until <see cref="Init"/>, it keeps nothing.</summary>
public sealed class SqlMgr : Singleton<SqlMgr>
{
    public SqlData? playerData { get; private set; }

    /// <summary>Opens the database anew and reads the whole table.</summary>
    public void Init()
    {
        // Taken before Clear drops the object: if its writes still wait for a locked file,
        // LoadData fills the new map from this one, as the rows in the file would be out of date.
        var carried = playerData?.dataHashTable;
        Clear();
        playerData = new SqlData();
        playerData.LoadData(carried);
    }

    public void Clear()
    {
        // Waits about half a second at most for queued writes; the writer's thread goes on with
        // the rest.
        playerData?.Close();
        playerData = null;
    }

    public void SetString(string key, string value) => Use(key)?.SetValue_String(key, value);

    public void SetInt(string key, int value) => Use(key)?.SetValue_Int(key, value);

    public void SetLong(string key, long value) => Use(key)?.SetValue_Long(key, value);

    public void SetFloat(string key, float value) => Use(key)?.SetValue_Float(key, value);

    public string GetString(string key, string defaultValue) =>
        Use(key)?.GetValue_String(key, defaultValue) ?? defaultValue;

    public int GetInt(string key, int defaultValue) => Use(key)?.GetValue_Int(key, defaultValue) ?? defaultValue;

    public long GetLong(string key, long defaultValue) => Use(key)?.GetValue_Long(key, defaultValue) ?? defaultValue;

    public float GetFloat(string key, float defaultValue) =>
        Use(key)?.GetValue_Float(key, defaultValue) ?? defaultValue;

    public bool HasKey(string key) => Use(key)?.ContainsKey(key) ?? false;

    public void DeleteValue(string keys) => Use(keys)?.DeleteValue(keys);

    private SqlData? Use(string key) => string.IsNullOrEmpty(key) ? null : playerData;
}
