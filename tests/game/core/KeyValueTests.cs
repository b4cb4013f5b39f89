using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Tarnhold.Tests;

public sealed class KeyValueTests : StartUpFixture
{
    public KeyValueTests() => Start();

    private string FileFolder => InDataFolder("kv");

    private string Database => InDataFolder("vantrel/db/data.db");

    [Fact]
    public void WithoutAFolderTheDefaultStoreKeepsNothing()
    {
        Host.ExpectError("未配置存档路径");

        KvData.SetString("name", "value");

        Assert.Equal("fallback", KvData.GetString("name", "fallback"));
        Assert.Contains("未配置存档路径", LogLines);
    }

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
        SqlMgr.Instance.SetString("key", "in table");
        if (hasFile)
            File.WriteAllText(Path.Combine(FileFolder, "key"), "on file");

        Assert.Equal(expected, KvData.GetString("key", "x"));
    }

    [Fact]
    public void EachStoreOfTheConfigurationIsWritten()
    {
        Configure(14);

        KvData.SetInt("gold", 12);

        Assert.Equal("12", File.ReadAllText(Path.Combine(FileFolder, "gold")));
        Assert.Equal("12", Preferences.GetString("gold"));
        Assert.Equal(12, SqlMgr.Instance.GetInt("gold", 0));
        Assert.True(KvData.HasKey("gold"));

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
        Configure(1);
        KvData.SetString(other, "other's");

        KvData.SetString(written, "new");
        KvData.SetString(written, "newer");

        Assert.Equal(("newer", "other's"), (KvData.GetString(written), KvData.GetString(other)));
        Assert.Equal(new[] { written, other }.Order(), Directory.GetFiles(FileFolder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void TheTableOutlivesItsConnectionWithTheLastValueAndType()
    {
        Configure(4);
        KvData.SetFloat("volume", 0.25f);
        KvData.SetFloat("volume", 0.75f);
        SqlMgr.Instance.SetString("mixed", "text");
        SqlMgr.Instance.SetInt("mixed", 3);
        SqlMgr.Instance.SetLong("big", 9_000_000_000);
        SqlMgr.Instance.SetFloat("ratio", 1.5f);
        SqlMgr.Instance.SetString("quoted", "it's \"quoted\"; --");
        SqlMgr.Instance.SetString("it's", "key with a quote");

        SqlMgr.Instance.Init();

        Assert.Equal(0.75f, KvData.GetFloat("volume"));
        Assert.Equal(3, SqlMgr.Instance.GetInt("mixed", 0));
        Assert.Equal(9_000_000_000, SqlMgr.Instance.GetLong("big", 0));
        Assert.Equal(1.5f, SqlMgr.Instance.GetFloat("ratio", 0));
        Assert.Equal("it's \"quoted\"; --", SqlMgr.Instance.GetString("quoted", ""));
        Assert.Equal("key with a quote", SqlMgr.Instance.GetString("it's", ""));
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
        SqlMgr.Instance.Init();

        Assert.False(SqlMgr.Instance.HasKey("gone"));
        Assert.Empty(Rows("gone"));
    }

    [Fact]
    public void ADatabaseOfTheOlderLayoutIsAdopted()
    {
        SqlMgr.Instance.Init();
        SqlMgr.Instance.SetString("old", "kept");
        SqlMgr.Instance.Clear();
        Directory.CreateDirectory(InDataFolder("vantrel"));
        File.Move(Database, InDataFolder("vantrel/vantrel.db"));

        SqlMgr.Instance.Init();

        Assert.Equal("kept", SqlMgr.Instance.GetString("old", ""));
    }

    [Fact]
    public void BeforeItOpensTheTableAnswersDefaults()
    {
        SqlMgr.Instance.SetString("early", "lost");

        Assert.Equal("default", SqlMgr.Instance.GetString("early", "default"));
        Assert.False(File.Exists(Database));
    }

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
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            KvData.SetFloat("ratio", 1.5f);
            KvData.SetLong("big", -9_000_000_000);

            Assert.Equal("1.5", File.ReadAllText(Path.Combine(FileFolder, "ratio")));
            Assert.Equal(1.5f, KvData.GetFloat("ratio"));
            Assert.Equal(-9_000_000_000, KvData.GetLong("big"));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void JsonValuesAreReadIntoTheirType()
    {
        Configure(2);
        KvData.SetString("record", """{"Name":"Aune"}""");

        Assert.Equal("Aune", KvData.GetString<Named>("record")?.Name);
        Assert.Null(KvData.GetString<Named>("none"));
    }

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
        key = key.Replace("{data}", Host.Device.DataFolder);
        File.WriteAllText(InDataFolder("escaped"), "outside");

        KvData.SetString(key, "written");

        Assert.Equal("fallback", KvData.GetString(key, "fallback"));
        Assert.Equal("outside", File.ReadAllText(InDataFolder("escaped")));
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
        Assert.False(data.SQL_Select("key\" FROM data; DROP TABLE data; --"));
        Assert.False(data.SQL_Select("sqlite_version()"));

        SqlMgr.Instance.Init();
        Assert.Equal("yes", SqlMgr.Instance.GetString("kept", ""));
    }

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
        SqlMgr.Instance.Clear();
        var address = new SqliteConnectionStringBuilder { DataSource = Database, Pooling = false };
        using var connection = new SqliteConnection(address.ToString());
        connection.Open();
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "SELECT * FROM data ORDER BY key";
        using SqliteDataReader reader = command.ExecuteReader();
        List<string> rows = [];
        while (reader.Read())
        {
            if (keys.Contains(reader.GetString(0)))
                rows.Add(string.Join('|', Enumerable.Range(0, 6).Select(column => $"{reader.GetValue(column)}")));
        }

        return rows;
    }

    private sealed class Named
    {
        public string Name = "";
    }
}
