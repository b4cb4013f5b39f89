using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Tarnhold.Game;

/// <summary>
/// One open key-value database: a table "data" with a row per key, and a map in memory that mirrors it. Reads come
/// from the map. A failed statement is logged and leaves the map as it was told, so the two can differ.
/// </summary>
public sealed class SqlData
{
    public const string PATH_DATABASE = "vantrel.db";
    public const string tableName = "data";
    public const string KEY = "key";
    public const string VALUE_TYPE = "valueType";
    public const string VALUE_INT = "valueInt";
    public const string VALUE_STRING = "valueString";
    public const string VALUE_FLOAT = "valueFloat";
    public const string VALUE_LONG = "valueLong";

    private const string Folder = "vantrel";
    private const string TargetFolder = "vantrel/db";
    private const string TargetFile = "data.db";

    public static readonly IReadOnlyList<string> COL_NAMES =
        [KEY, VALUE_TYPE, VALUE_INT, VALUE_STRING, VALUE_FLOAT, VALUE_LONG];

    public static readonly IReadOnlyList<string> COL_TYPES = ["TEXT", "INTEGER", "INTEGER", "TEXT", "REAL", "TEXT"];

    public SqlData()
    {
        string source = Path.Combine(App.DataFolder, Folder, PATH_DATABASE);
        DatabasePath = Path.Combine(App.DataFolder, TargetFolder, TargetFile);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(DatabasePath)!);

            // A database left by the older layout is adopted once.
            if (File.Exists(source) && !File.Exists(DatabasePath))
                File.Copy(source, DatabasePath);

            var address = new SqliteConnectionStringBuilder { DataSource = DatabasePath, Pooling = false };
            SqlConnection = new SqliteConnection(address.ToString());
            SqlConnection.Open();
            SqlCommand = SqlConnection.CreateCommand();
        }
        catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException)
        {
            EngineLog.Info(error.Message);
            SqlConnection?.Dispose();
            SqlConnection = null;
        }
    }

    public string DatabasePath { get; }

    public SqliteConnection? SqlConnection { get; private set; }

    public SqliteCommand? SqlCommand { get; private set; }

    public SqliteDataReader? SqlDataReader { get; private set; }

    public Dictionary<string, object> dataHashTable { get; } = [];

    public void SetValue_String(string key, string value) => SetValue(key, EDataType.String, value);

    public void SetValue_Int(string key, int value) => SetValue(key, EDataType.Int, value);

    public void SetValue_Long(string key, long value) => SetValue(key, EDataType.Long, value);

    public void SetValue_Float(string key, float value) => SetValue(key, EDataType.Float, value);

    /// <summary>A number read as text gives its decimal text.</summary>
    public string GetValue_String(string key, string defaultValue) => dataHashTable.GetValueOrDefault(key) switch
    {
        null => defaultValue,
        float number => number.ToString(CultureInfo.InvariantCulture),
        IConvertible value => value.ToString(CultureInfo.InvariantCulture),
        var value => $"{value}",
    };

    public int GetValue_Int(string key, int defaultValue) => Convert(key, defaultValue, text => text.ToInt());

    public long GetValue_Long(string key, long defaultValue) => Convert(key, defaultValue, text => text.ToLong());

    public float GetValue_Float(string key, float defaultValue) => Convert(key, defaultValue, text => text.ToFloat());

    public bool ContainsKey(string key) => dataHashTable.ContainsKey(key);

    public void DeleteValue(string key)
    {
        dataHashTable.Remove(key);
        ExecuteNonQuery($"DELETE FROM \"{tableName}\" WHERE \"{KEY}\" = $key", ("$key", key));
    }

    /// <summary>Makes the table when it is missing; otherwise reads every row into the map.</summary>
    public void LoadData()
    {
        if (!ExistTable(tableName))
        {
            string columns = string.Join(", ", COL_NAMES.Zip(COL_TYPES, (name, type) => $"\"{name}\" {type}"));
            ExecuteNonQuery($"CREATE TABLE \"{tableName}\" ({columns})");
            return;
        }

        if (ExecuteReader($"SELECT * FROM \"{tableName}\"") is not { } reader)
            return;

        try
        {
            while (reader.Read())
            {
                object? value = (EDataType)reader.GetInt32(reader.GetOrdinal(VALUE_TYPE)) switch
                {
                    EDataType.String => Text(reader, VALUE_STRING),
                    EDataType.Int => Number(reader, VALUE_INT, reader.GetInt32),
                    EDataType.Long => Text(reader, VALUE_LONG).ToLong(),
                    EDataType.Float => Number(reader, VALUE_FLOAT, reader.GetFloat),
                    _ => null,
                };
                if (value != null)
                    dataHashTable[Text(reader, KEY)] = value;
            }
        }
        catch (Exception error) when (error is SqliteException or InvalidCastException or FormatException)
        {
            Log.w("SqlData LoadData", error.Message);
        }
        finally
        {
            ReleaseCommand();
        }
    }

    public bool ExistTable(string name) =>
        ExecuteScalar("SELECT COUNT(*) FROM sqlite_master WHERE type = 'table' AND name = $name", ("$name", name));

    /// <summary>Opens a reader over one column of every row.</summary>
    /// <param name="key">One of <see cref="COL_NAMES"/>; any other text is refused.</param>
    public bool SQL_Select(string key)
    {
        if (!COL_NAMES.Contains(key))
        {
            Log.w("SqlData SQL_Select", $"There is no column \"{key}\".");
            return false;
        }

        return ExecuteReader($"SELECT \"{key}\" FROM \"{tableName}\"") != null;
    }

    public void Close()
    {
        ReleaseCommand();
        try
        {
            SqlConnection?.Close();
            SqlConnection?.Dispose();
        }
        catch (SqliteException error)
        {
            Log.w("SqlData Close", error.Message);
        }

        SqlConnection = null;
    }

    private static string Text(SqliteDataReader reader, string column) =>
        reader.IsDBNull(reader.GetOrdinal(column)) ? "" : reader.GetString(reader.GetOrdinal(column));

    private static T Number<T>(SqliteDataReader reader, string column, Func<int, T> read)
        where T : struct =>
        reader.GetOrdinal(column) is var ordinal && reader.IsDBNull(ordinal) ? default : read(ordinal);

    private static string ColumnOf(EDataType type) => type switch
    {
        EDataType.String => VALUE_STRING,
        EDataType.Int => VALUE_INT,
        EDataType.Long => VALUE_LONG,
        _ => VALUE_FLOAT,
    };

    private T Convert<T>(string key, T defaultValue, Func<string, T> parse) =>
        dataHashTable.GetValueOrDefault(key) switch
        {
            null => defaultValue,
            T value => value,
            _ => parse(GetValue_String(key, "")),
        };

    /// <summary>
    /// Inserts the row, or rewrites it whole: a value of another kind than before changes the row's kind too, and
    /// empties the column of the old one, or the next load would read the old column.
    /// </summary>
    private void SetValue(string key, EDataType type, object value)
    {
        string column = ColumnOf(type);
        object stored = type == EDataType.Long ? ((long)value).ToString(CultureInfo.InvariantCulture) : value;
        if (dataHashTable.ContainsKey(key))
        {
            string others = string.Join(
                ", ", COL_NAMES.Skip(2).Where(name => name != column).Select(name => $"\"{name}\" = NULL"));
            ExecuteNonQuery(
                $"UPDATE \"{tableName}\" SET \"{VALUE_TYPE}\" = $type, \"{column}\" = $value, {others} "
                + $"WHERE \"{KEY}\" = $key",
                ("$type", (int)type),
                ("$value", stored),
                ("$key", key));
        }
        else
        {
            ExecuteNonQuery(
                $"INSERT INTO \"{tableName}\" (\"{KEY}\", \"{VALUE_TYPE}\", \"{column}\") VALUES ($key, $type, $value)",
                ("$key", key),
                ("$type", (int)type),
                ("$value", stored));
        }

        dataHashTable[key] = value;
    }

    private SqliteCommand? Prepare(string statement, (string Name, object Value)[] parameters)
    {
        ReleaseCommand();
        if (SqlConnection == null)
            return null;

        SqlCommand = SqlConnection.CreateCommand();
        SqlCommand.CommandText = statement;
        foreach (var (name, value) in parameters)
            SqlCommand.Parameters.AddWithValue(name, value);
        return SqlCommand;
    }

    private void ExecuteNonQuery(string statement, params (string Name, object Value)[] parameters)
    {
        try
        {
            Prepare(statement, parameters)?.ExecuteNonQuery();
        }
        catch (SqliteException error)
        {
            Log.w("SqlData ExecuteNonQuery", error.Message);
        }
    }

    private SqliteDataReader? ExecuteReader(string statement, params (string Name, object Value)[] parameters)
    {
        try
        {
            return SqlDataReader = Prepare(statement, parameters)?.ExecuteReader();
        }
        catch (SqliteException error)
        {
            Log.w("SqlData ExecuteReader", error.Message);
            return null;
        }
    }

    private bool ExecuteScalar(string statement, params (string Name, object Value)[] parameters)
    {
        try
        {
            return System.Convert.ToInt64(Prepare(statement, parameters)?.ExecuteScalar(), CultureInfo.InvariantCulture)
                > 0;
        }
        catch (Exception error) when (error is SqliteException or InvalidCastException)
        {
            Log.w("SqlData ExecuteScalar", error.Message);
            return false;
        }
    }

    private void ReleaseCommand()
    {
        try
        {
            SqlDataReader?.Dispose();
            SqlCommand?.Dispose();
        }
        catch (SqliteException error)
        {
            Log.w("SqlData ReleaseCommand", error.Message);
        }

        SqlDataReader = null;
        SqlCommand = null;
    }
}
