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

            // A statement waits about a second at most for a lock that another program holds, here on the main
            // thread; the writes wait on a thread of their own for as long as it takes.
            var address = new SqliteConnectionStringBuilder
            {
                DataSource = DatabasePath,
                Pooling = false,
                DefaultTimeout = 1,
            };
            SqlConnection = new SqliteConnection(address.ToString());
            SqlConnection.Open();
            SqlCommand = SqlConnection.CreateCommand();
            _writer = new SqlWriter(DatabasePath, address.ToString());

            // The last writes go to the file before the run lets go of its folder.
            _run = Run.Current;
            _run.Ended += Close;
        }
        catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException)
        {
            EngineLog.Info(error.Message);
            SqlConnection?.Dispose();
            SqlConnection = null;
        }
    }

    private const string ExistsStatement = "SELECT COUNT(*) FROM sqlite_master WHERE type = 'table' AND name = $name";

    /// <summary>
    /// How long the main thread waits for the writes still to do, when closing or before reading the file; after
    /// that they go on without it.
    /// </summary>
    private static readonly TimeSpan s_patience = TimeSpan.FromSeconds(0.5);

    private SqlWriter? _writer;
    private Run? _run;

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
    /// <param name="carried">
    /// The map of the connection before, if any: while its writes still wait for the file, it is what the table is
    /// about to hold, and so what this map starts from.
    /// </param>
    public void LoadData(IReadOnlyDictionary<string, object>? carried = null)
    {
        // What an earlier connection still has to write is read too, once written. If another program holds the
        // file locked, reading would wait as long as it does.
        if (!SqlWriter.Wait(DatabasePath, s_patience, IsLocked) && carried != null)
        {
            Log.w("SqlData LoadData", "Writes still wait for the database; the values written last are kept.");
            foreach (var (key, value) in carried)
                dataHashTable[key] = value;
            return;
        }

        if (IsLocked())
        {
            Log.w("SqlData LoadData", "The database is locked by another program; nothing is read.");
            return;
        }

        if (ExecuteScalar(ExistsStatement, ("$name", tableName)) is not { } exists)
            return;

        if (!exists)
        {
            // At once, on this connection: the statements that follow need the table.
            string columns = string.Join(", ", COL_NAMES.Zip(COL_TYPES, (name, type) => $"\"{name}\" {type}"));
            try
            {
                Prepare($"CREATE TABLE IF NOT EXISTS \"{tableName}\" ({columns})", [])?.ExecuteNonQuery();
            }
            catch (SqliteException error)
            {
                Log.w("SqlData ExecuteNonQuery", error.Message);
            }

            return;
        }

        if (ExecuteReader($"SELECT * FROM \"{tableName}\"") is not { } reader)
            return;

        try
        {
            var columns = Enumerable.Range(0, reader.FieldCount).Select(reader.GetName)
                .ToHashSet(StringComparer.OrdinalIgnoreCase);
            if (COL_NAMES.FirstOrDefault(name => !columns.Contains(name)) is { } lacking)
            {
                Log.w("SqlData LoadData", $"The table \"{tableName}\" has no column \"{lacking}\"; nothing is read.");
                return;
            }

            for (int row = 1; reader.Read(); row++)
            {
                if (ReadRow(reader) is var (key, value))
                    dataHashTable[key] = value;
                else
                    Log.w("SqlData LoadData", $"Row {row} of \"{tableName}\" holds no value of its type; skipped.");
            }
        }
        catch (SqliteException error)
        {
            Log.w("SqlData LoadData", error.Message);
        }
        finally
        {
            ReleaseCommand();
        }
    }

    public bool ExistTable(string name) => ExecuteScalar(ExistsStatement, ("$name", name)) ?? false;

    /// <summary>Opens a reader over one column of every row.</summary>
    /// <param name="key">One of <see cref="COL_NAMES"/>; any other text is refused.</param>
    public bool SQL_Select(string key)
    {
        if (!COL_NAMES.Contains(key))
        {
            Log.w("SqlData SQL_Select", $"There is no column \"{key}\".");
            return false;
        }

        // The reader shows the file, so the writes made so far go in first, if the file lets them.
        _writer?.Wait(s_patience, IsLocked);
        return ExecuteReader($"SELECT \"{key}\" FROM \"{tableName}\"") != null;
    }

    public void Close()
    {
        if (_run != null)
            _run.Ended -= Close;
        _run = null;
        if (_writer?.Finish(s_patience, IsLocked) == false)
            Log.w("SqlData Close", "The database is locked by another program; its last writes wait for it.");
        _writer = null;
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

    /// <summary>
    /// A row as another program may have written it: SQLite keeps any kind of value in any column, so each is read
    /// as what it holds. Null when the row has no key, no known type, or a value that its type cannot hold.
    /// </summary>
    private static (string Key, object Value)? ReadRow(SqliteDataReader reader)
    {
        if (TextOf(Cell(reader, KEY)) is not { } key || Cell(reader, VALUE_TYPE) is not long type)
            return null;

        object? value = (EDataType)type switch
        {
            EDataType.String => Cell(reader, VALUE_STRING) is { } cell ? TextOf(cell) : "",
            EDataType.Int => Cell(reader, VALUE_INT) switch
            {
                null => 0,
                long number and >= int.MinValue and <= int.MaxValue => (int)number,
                _ => null,
            },
            EDataType.Long => Cell(reader, VALUE_LONG) switch
            {
                null => 0L,
                long number => number,
                string text => text.ToLong(),
                _ => null,
            },
            EDataType.Float => Cell(reader, VALUE_FLOAT) switch
            {
                null => 0f,
                double number => (float)number,
                long number => (float)number,
                _ => null,
            },
            _ => null,
        };
        return value is null ? null : (key, value);
    }

    /// <summary>Text, or a number's invariant text; null for a blob.</summary>
    private static string? TextOf(object? cell) => cell switch
    {
        string text => text,
        long or double => ((IFormattable)cell).ToString(null, CultureInfo.InvariantCulture),
        _ => null,
    };

    private static object? Cell(SqliteDataReader reader, string column) =>
        reader.GetValue(reader.GetOrdinal(column)) is var value && value is DBNull ? null : value;

    private bool IsLocked() => SqlConnection != null && SqlWriter.IsLocked(SqlConnection, forWriting: false);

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

    /// <summary>Hands the statement to the writer; it is carried out in order, off the main thread.</summary>
    private void ExecuteNonQuery(string statement, params (string Name, object Value)[] parameters)
    {
        ReleaseCommand();
        _writer?.Add(statement, parameters);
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

    /// <summary>Whether the first column of the first row is above 0; null when the statement failed.</summary>
    private bool? ExecuteScalar(string statement, params (string Name, object Value)[] parameters)
    {
        try
        {
            return Prepare(statement, parameters) is { } command
                && System.Convert.ToInt64(command.ExecuteScalar(), CultureInfo.InvariantCulture) > 0;
        }
        catch (Exception error) when (error is SqliteException or InvalidCastException or FormatException)
        {
            Log.w("SqlData ExecuteScalar", error.Message);
            return null;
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
