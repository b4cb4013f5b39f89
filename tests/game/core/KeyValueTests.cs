/*
 * Checks the key/value store KvData and the SQLite table under it, SqlMgr, against real files in a
 * data folder. The constructor starts the game; a test then either calls Configure, which sets the
 * static KvDataConfig and opens the table, or drives SqlMgr directly with Init to open and Clear
 * to close. Rows and the sqlite3 helpers go to the database from outside the game, so a test can
 * see what reached the file, prepare odd contents or hold a lock. SqlMgr is shared state: after
 * Rows it is closed, and a test that wants to read on must call Init again.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Tarnhold.Tests;

public sealed class KeyValueTests : StartUpFixture
{
    /// <summary>
    /// xUnit makes a new instance for each test and each row of a theory, so every case starts the
    /// game afresh.
    /// </summary>
    public KeyValueTests() => Start();

    private string FileFolder => InDataFolder("kv");

    private string Database => InDataFolder("vantrel/db/data.db");

    [Fact]
    public void WithoutAFolderTheDefaultStoreKeepsNothing()
    {
        // The error is announced to the host before the call that logs it, then looked for in the
        // log by the same text.
        Host.ExpectError("未配置存档路径");

        KvData.SetString("name", "value");

        Assert.Equal("fallback", KvData.GetString("name", "fallback"));
        Assert.Contains("未配置存档路径", LogLines);
    }

    /// <summary>
    /// The save types are not sums of single stores: 14 reads the file, while 7 and 0 read nothing
    /// and give the default "x" although both file and table hold the key. With 5 the file wins
    /// over the table, and the table answers once the file is missing.
    /// </summary>
    [Theory]
    [InlineData(5, true, "on file")]
    [InlineData(5, false, "in table")]
    [InlineData(6, false, "in table")]
    [InlineData(14, true, "on file")]
    [InlineData(7, true, "x")]
    [InlineData(0, true, "x")]
    public void ReadsTakeTheFirstStoreThatHoldsMoreThanTheDefault(int saveType, bool hasFile, string expected)
    {
        Configure(saveType);
        // Written past KvData, so that the table holds the key whatever the save type allows.
        SqlMgr.Instance.SetString("key", "in table");
        // Writing the file by hand also pins the layout: one file per key, named by the key alone,
        // holding the bare text.
        if (hasFile)
            File.WriteAllText(Path.Combine(FileFolder, "key"), "on file");

        Assert.Equal(expected, KvData.GetString("key", "x"));
    }

    [Fact]
    public void EachStoreOfTheConfigurationIsWritten()
    {
        // One write under 14 must reach the file and Preferences as the text "12", and the table
        // as an integer.
        Configure(14);

        KvData.SetInt("gold", 12);

        Assert.Equal("12", File.ReadAllText(Path.Combine(FileFolder, "gold")));
        Assert.Equal("12", Preferences.GetString("gold"));
        Assert.Equal(12, SqlMgr.Instance.GetInt("gold", 0));
        Assert.True(KvData.HasKey("gold"));

        // The table is open and the folder exists, yet type 7 selects no store, so the write is
        // dropped and HasKey stays false.
        Configure(7);
        KvData.SetString("other", "value");
        Assert.False(KvData.HasKey("other"));
        Assert.False(File.Exists(Path.Combine(FileFolder, "other")));
    }

    /// <summary>A key's new value is written beside it first, under a name that no key can have.</summary>
    [Theory]
    [InlineData("a", "a.tmp")]
    [InlineData("a.tmp", "a")]
    public void WritingAKeyLeavesEveryOtherKeysFileAlone(string written, string other)
    {
        // Each key of the pair takes a turn as the one written. If the temporary file were simply
        // the key plus ".tmp", writing "a" would overwrite the value of the key "a.tmp".
        Configure(1);
        KvData.SetString(other, "other's");

        KvData.SetString(written, "new");
        // The first write creates the file and this one replaces it; both ways must spare the
        // other key.
        KvData.SetString(written, "newer");

        Assert.Equal(("newer", "other's"), (KvData.GetString(written), KvData.GetString(other)));
        // The whole folder is compared, so a temporary file left behind fails the test just as a
        // lost key would.
        Assert.Equal(new[] { written, other }.Order(), Directory.GetFiles(FileFolder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void TheTableOutlivesItsConnectionWithTheLastValueAndType()
    {
        Configure(4);
        KvData.SetFloat("volume", 0.25f);
        KvData.SetFloat("volume", 0.75f);
        SqlMgr.Instance.SetString("mixed", "text");
        // The key changes its type here. The row expected below, "mixed|2|3|||", has an empty text
        // column, so the earlier "text" must be cleared and not merely outvoted by the type.
        SqlMgr.Instance.SetInt("mixed", 3);
        SqlMgr.Instance.SetLong("big", 9_000_000_000);
        SqlMgr.Instance.SetFloat("ratio", 1.5f);
        // Quotes, a semicolon and a comment mark, in the value here and in the key below, would
        // break a statement that was put together from raw text.
        SqlMgr.Instance.SetString("quoted", "it's \"quoted\"; --");
        SqlMgr.Instance.SetString("it's", "key with a quote");

        // Opening again replaces the connection, so the assertions below check what outlives the
        // first one.
        SqlMgr.Instance.Init();

        Assert.Equal(0.75f, KvData.GetFloat("volume"));
        Assert.Equal(3, SqlMgr.Instance.GetInt("mixed", 0));
        Assert.Equal(9_000_000_000, SqlMgr.Instance.GetLong("big", 0));
        Assert.Equal(1.5f, SqlMgr.Instance.GetFloat("ratio", 0));
        Assert.Equal("it's \"quoted\"; --", SqlMgr.Instance.GetString("quoted", ""));
        Assert.Equal("key with a quote", SqlMgr.Instance.GetString("it's", ""));
        // The columns are key, type, int, string, float and long. "big|3||||9000000000" therefore
        // has type 3 and only its last column filled, and "ratio|4|||1.5|" only its fifth.
        Assert.Equal(
            ["big|3||||9000000000", "mixed|2|3|||", "ratio|4|||1.5|"],
            Rows("big", "mixed", "ratio"));
    }

    [Fact]
    public void ARemovedKeyIsGoneFromTheFileToo()
    {
        SqlMgr.Instance.Init();
        SqlMgr.Instance.SetString("gone", "soon");

        SqlMgr.Instance.DeleteValue("gone");
        // Reopening must not bring the key back; Rows then makes sure that the row itself is gone
        // and not just hidden.
        SqlMgr.Instance.Init();

        Assert.False(SqlMgr.Instance.HasKey("gone"));
        Assert.Empty(Rows("gone"));
    }

    [Fact]
    public void ADatabaseOfTheOlderLayoutIsAdopted()
    {
        SqlMgr.Instance.Init();
        SqlMgr.Instance.SetString("old", "kept");
        // The table is closed before the move, so that the moved file is complete and no longer in
        // use.
        SqlMgr.Instance.Clear();
        Directory.CreateDirectory(InDataFolder("vantrel"));
        // Now there is a database at the older path and none at the current one, which is the
        // state that Init has to recognise.
        File.Move(Database, InDataFolder("vantrel/vantrel.db"));

        SqlMgr.Instance.Init();

        Assert.Equal("kept", SqlMgr.Instance.GetString("old", ""));
    }

    [Fact]
    public void BeforeItOpensTheTableAnswersDefaults()
    {
        // Init has not run in this test. The write is dropped, not queued, and neither it nor the
        // read creates a database file.
        SqlMgr.Instance.SetString("early", "lost");

        Assert.Equal("default", SqlMgr.Instance.GetString("early", "default"));
        Assert.False(File.Exists(Database));
    }

    /// <summary>
    /// The default 5 is not expected anywhere: a stored "abc" gives 0 because the key exists, and
    /// "12.9" is cut to 12, not rounded to 13.
    /// </summary>
    [Theory]
    [InlineData("abc", 0)]
    [InlineData("12.9", 12)]
    [InlineData("-4", -4)]
    public void NumbersAreReadTolerantly(string stored, int expected)
    {
        Configure(2);
        KvData.SetString("number", stored);

        Assert.Equal(expected, KvData.GetInt("number", 5));
    }

    [Fact]
    public void NumbersAreWrittenAndReadTheSameInEveryLanguage()
    {
        Configure(1);
        CultureInfo before = CultureInfo.CurrentCulture;
        // German writes a decimal comma, so formatting by the current culture would store "1,5"
        // and fail the check of the file's text.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            KvData.SetFloat("ratio", 1.5f);
            // Below the smallest int, so the value survives only if it is handled as a long
            // throughout.
            KvData.SetLong("big", -9_000_000_000);

            Assert.Equal("1.5", File.ReadAllText(Path.Combine(FileFolder, "ratio")));
            Assert.Equal(1.5f, KvData.GetFloat("ratio"));
            Assert.Equal(-9_000_000_000, KvData.GetLong("big"));
        }
        finally
        {
            // Restored even when an assertion throws, so that German formatting does not leak into
            // whatever runs next on this thread.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void JsonValuesAreReadIntoTheirType()
    {
        Configure(2);
        KvData.SetString("record", """{"Name":"Aune"}""");

        Assert.Equal("Aune", KvData.GetString<Named>("record")?.Name);
        // A missing key gives null instead of an empty object.
        Assert.Null(KvData.GetString<Named>("none"));
    }

    /// <summary>
    /// The keys try a parent folder, a detour through a subfolder, a subfolder, a backslash, an
    /// absolute path and a bare directory name.
    /// </summary>
    [Theory]
    [InlineData("../escaped")]
    [InlineData("a/../../escaped")]
    [InlineData("sub/escaped")]
    [InlineData("..\\escaped")]
    [InlineData("{data}/escaped")]
    [InlineData("..")]
    public void AKeyThatIsNoFileNameIsRefused(string key)
    {
        Configure(1);
        Host.ExpectError("cannot be the name of a file");
        // An attribute takes only constants, so the data folder is filled in here. The result is
        // an absolute path, which Path.Combine would return in place of the store's folder.
        key = key.Replace("{data}", Host.Device.DataFolder);
        // A bait one level above the store's folder: a write to "../escaped" that got through
        // would replace "outside".
        File.WriteAllText(InDataFolder("escaped"), "outside");

        KvData.SetString(key, "written");

        // Reading is refused as well; otherwise the bait's text would come back instead of the
        // fallback.
        Assert.Equal("fallback", KvData.GetString(key, "fallback"));
        Assert.Equal("outside", File.ReadAllText(InDataFolder("escaped")));
        // Works out where the key would lead if it were simply combined with the folder, which
        // also covers targets other than the bait, such as "sub/escaped".
        string aimedAt = Path.GetFullPath(Path.Combine(FileFolder, key));
        Assert.False(File.Exists(aimedAt) && File.ReadAllText(aimedAt) == "written");
    }

    [Fact]
    public void OnlyTheSixColumnsCanBeSelected()
    {
        SqlMgr.Instance.Init();
        SqlMgr.Instance.SetString("kept", "yes");
        SqlData data = SqlMgr.Instance.playerData!;

        Assert.All(SqlData.COL_NAMES, column => Assert.True(data.SQL_Select(column)));
        // This name would close the quoted column and append a statement of its own; the next one
        // is an expression that SQLite could evaluate but that is no column.
        Assert.False(data.SQL_Select("key\" FROM data; DROP TABLE data; --"));
        Assert.False(data.SQL_Select("sqlite_version()"));

        // Reopening shows that the table and its row are still there after the refused names.
        SqlMgr.Instance.Init();
        Assert.Equal("yes", SqlMgr.Instance.GetString("kept", ""));
    }

    [Fact]
    public void RowsThatAnotherProgramWroteAreReadAsTheyAreOrSkipped()
    {
        // SQLite converts values to a column's type where it can: 12 and the key 5 become text,
        // and 2 becomes a float. It keeps what it cannot convert, so 'seven' stays text in an
        // integer column. The shifted number is 1,099,511,627,776, too large for an int.
        Sqlite3($"""
            CREATE TABLE data (key TEXT, valueType INTEGER, valueInt INTEGER, valueString TEXT, valueFloat REAL,
                valueLong TEXT);
            INSERT INTO data VALUES ('text', 1, NULL, 'kept', NULL, NULL);
            INSERT INTO data VALUES ('number as text', 1, NULL, 12, NULL, NULL);
            INSERT INTO data VALUES ('int', 2, 7, NULL, NULL, NULL);
            INSERT INTO data VALUES ('long', 3, NULL, NULL, NULL, '9000000000');
            INSERT INTO data VALUES ('long as integer', 3, NULL, NULL, NULL, 9000000001);
            INSERT INTO data VALUES ('float', 4, NULL, NULL, 1.5, NULL);
            INSERT INTO data VALUES ('float as integer', 4, NULL, NULL, 2, NULL);
            INSERT INTO data VALUES (5, 1, NULL, 'a number for a key', NULL, NULL);
            INSERT INTO data VALUES ('no type', NULL, 1, 'x', NULL, NULL);
            INSERT INTO data VALUES ('type as text', 'one', 1, 'x', NULL, NULL);
            INSERT INTO data VALUES ('unknown type', 9, 1, 'x', NULL, NULL);
            INSERT INTO data VALUES ('2 to the 40th', 2, {1L << 40}, NULL, NULL, NULL);
            INSERT INTO data VALUES ('text for an int', 2, 'seven', NULL, NULL, NULL);
            INSERT INTO data VALUES ('blob', 1, NULL, X'00FF', NULL, NULL);
            INSERT INTO data VALUES ('text for a float', 4, NULL, NULL, 'one and a half', NULL);
            INSERT INTO data VALUES (NULL, 1, NULL, 'no key', NULL, NULL);
            """);

        SqlMgr.Instance.Init();

        // Ordinal order puts the digit before the letters and a shorter name before its extension.
        // These are eight of the sixteen rows.
        Assert.Equal(
            ["5", "float", "float as integer", "int", "long", "long as integer", "number as text", "text"],
            SqlMgr.Instance.playerData!.dataHashTable.Keys.Order(StringComparer.Ordinal));
        Assert.Equal(
            ("kept", "12", 7, 9_000_000_000, 9_000_000_001, 1.5f, 2f, "a number for a key"),
            (SqlMgr.Instance.GetString("text", ""), SqlMgr.Instance.GetString("number as text", ""),
                SqlMgr.Instance.GetInt("int", 0), SqlMgr.Instance.GetLong("long", 0),
                SqlMgr.Instance.GetLong("long as integer", 0), SqlMgr.Instance.GetFloat("float", 0),
                SqlMgr.Instance.GetFloat("float as integer", 0), SqlMgr.Instance.GetString("5", "")));
        // The other eight are skipped one by one, each with its own log line, and do not stop the
        // rows after them from loading.
        Assert.Equal(8, LogLines.Count(line => line.Contains("holds no value of its type; skipped")));
    }

    [Fact]
    public void ATableWithoutTheSixColumnsIsReadAsEmptyAndSaysSo()
    {
        Sqlite3("CREATE TABLE data (key TEXT, valueType INTEGER); INSERT INTO data VALUES ('a', 1);");

        SqlMgr.Instance.Init();
        SqlMgr.Instance.SetString("b", "written");

        Assert.False(SqlMgr.Instance.HasKey("a"));
        // Answered although the file's table has no column to take the value, so it comes from
        // memory.
        Assert.Equal("written", SqlMgr.Instance.GetString("b", ""));
        Assert.Contains(LogLines, line => line.Contains("has no column \"valueInt\"", StringComparison.Ordinal));
        SqlMgr.Instance.Clear();
        // The failed write is reported later and not by SetString itself, so the test pumps until
        // the line appears.
        PumpUntil(() => LogLines.Any(line => line.Contains("SqlData ExecuteNonQuery", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Another program holds the database in an exclusive transaction: the game's writes take no time of the
    /// frame, and opening the table anew keeps what they wrote. Once the lock is released they are all in the file,
    /// in the order they were made.
    /// </summary>
    [Fact]
    public void WritesWhileAnotherProgramHoldsTheLockNeitherBlockTheFrameNorGetLost()
    {
        SqlMgr.Instance.Init();
        // Stored before the lock is taken, so the later update and removal concern a row that
        // already exists.
        SqlMgr.Instance.SetString("before", "1");
        SqlMgr.Instance.Init();
        using System.Diagnostics.Process holder = Sqlite3Holding("BEGIN EXCLUSIVE; SELECT 'locked';");

        var frame = System.Diagnostics.Stopwatch.StartNew();
        for (int i = 0; i < 50; i++)
            SqlMgr.Instance.SetInt("count", i);
        // Update, delete and insert of one key show the order: only in this sequence does the row
        // end as "3". Swapped, it would hold "2" or be missing.
        SqlMgr.Instance.SetString("before", "2");
        SqlMgr.Instance.DeleteValue("before");
        SqlMgr.Instance.SetString("before", "3");
        TimeSpan writing = frame.Elapsed;
        frame.Restart();
        SqlMgr.Instance.Init();
        TimeSpan reopening = frame.Elapsed;
        // Waits until the writer reports the lock, which proves that the writes really met it
        // before it is released.
        PumpUntil(() => LogLines.Any(line => line.Contains("the write waits for it", StringComparison.Ordinal)));

        Assert.InRange(writing, TimeSpan.Zero, TimeSpan.FromMilliseconds(100));
        Assert.InRange(reopening, TimeSpan.Zero, TimeSpan.FromMilliseconds(100));
        // The lock is still held here, so these values cannot have come by way of the file.
        Assert.Equal((49, "3"), (SqlMgr.Instance.GetInt("count", -1), SqlMgr.Instance.GetString("before", "")));
        // The end of its input ends the tool, and its open transaction and lock go with it.
        holder.StandardInput.Close();
        holder.WaitForExit();
        // Rows calls Clear first, so this also requires that closing does not drop the writes
        // still waiting.
        Assert.Equal(["before|1||3||", "count|2|49|||"], Rows("before", "count"));
    }

    [Fact]
    public void OpeningWhileAnotherProgramHoldsTheLockReadsNothingAndWaitsForNothing()
    {
        SqlMgr.Instance.Init();
        SqlMgr.Instance.SetString("kept", "yes");
        // Closed, so that the next Init has to turn to the file, which is locked by then.
        SqlMgr.Instance.Clear();
        using System.Diagnostics.Process holder = Sqlite3Holding("BEGIN EXCLUSIVE; SELECT 'locked';");

        var frame = System.Diagnostics.Stopwatch.StartNew();
        SqlMgr.Instance.Init();
        TimeSpan opening = frame.Elapsed;
        holder.StandardInput.Close();
        holder.WaitForExit();

        Assert.InRange(opening, TimeSpan.Zero, TimeSpan.FromMilliseconds(100));
        // The lock is already gone, yet the table stays empty: nothing is read later on its own,
        // only by the next Init.
        Assert.False(SqlMgr.Instance.HasKey("kept"));
        Assert.Contains(LogLines, line => line.Contains("locked by another program; nothing is read"));
        SqlMgr.Instance.Init();
        Assert.Equal("yes", SqlMgr.Instance.GetString("kept", ""));
    }

    private void Sqlite3(string script)
    {
        // The tool creates a missing database file but not the folders above it.
        Directory.CreateDirectory(Path.GetDirectoryName(Database)!);
        using var tool = Sqlite3Holding(script);
        tool.StandardInput.Close();
        tool.WaitForExit();
        // A script that fails stops the test here, before its assertions run on a half-made
        // database.
        Assert.Equal(0, tool.ExitCode);
    }

    /// <summary>The sqlite3 command-line tool on the database, reading the script and then whatever else it is given.
    /// It has run the script when it has printed its first line, or when it ends.</summary>
    private System.Diagnostics.Process Sqlite3Holding(string script)
    {
        // The streams can be redirected only when no shell starts the process. The caller owns the
        // process and ends it by closing its input.
        var start = new System.Diagnostics.ProcessStartInfo("sqlite3", [Database])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        var tool = System.Diagnostics.Process.Start(start)!;
        tool.StandardInput.WriteLine(script);
        tool.StandardInput.Flush();
        // Only a script with a SELECT prints, so waiting for a line after any other would hang.
        // The SELECT follows BEGIN EXCLUSIVE, so reading "locked" means that the lock is held.
        if (script.Contains("SELECT", StringComparison.Ordinal))
            Assert.Equal("locked", tool.StandardOutput.ReadLine());
        return tool;
    }

    /// <summary>
    /// Takes a plain int so that a theory can list save types as constants. It may be called again
    /// within a test to switch stores.
    /// </summary>
    private void Configure(int saveType)
    {
        KvDataConfig.saveType = (KvDataSaveType)saveType;
        KvDataConfig.fileSavePath = FileFolder;
        Directory.CreateDirectory(FileFolder);
        SqlMgr.Instance.Init();
    }

    /// <summary>The rows of these keys as the file holds them, each column's text joined by bars.</summary>
    private List<string> Rows(params string[] keys)
    {
        // The game's connection is closed first, so that its writes are in the file before another
        // connection reads it.
        SqlMgr.Instance.Clear();
        // Without pooling, disposing the connection really closes the file, and no idle handle
        // hinders a later move or open.
        var address = new SqliteConnectionStringBuilder { DataSource = Database, Pooling = false };
        using var connection = new SqliteConnection(address.ToString());
        connection.Open();
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "SELECT * FROM data ORDER BY key";
        using SqliteDataReader reader = command.ExecuteReader();
        List<string> rows = [];
        while (reader.Read())
        {
            // A NULL column formats as empty text, which is why unused columns show as nothing
            // between two bars.
            if (keys.Contains(reader.GetString(0)))
                rows.Add(string.Join('|', Enumerable.Range(0, 6).Select(column => $"{reader.GetValue(column)}")));
        }

        return rows;
    }

    private sealed class Named
    {
        /// <summary>
        /// A field and not a property, so the JSON reader must be set to fill fields too.
        /// </summary>
        public string Name = "";
    }
}
