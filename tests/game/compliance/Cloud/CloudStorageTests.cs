/*
 * Exercises cloud storage below the panel: packing local saves into a zip, sending, asking for and
 * fetching it, and restoring it over the local files. StartCloud starts the game and initialises
 * CosMgr, which has to happen before any other call. Operations answer through callbacks; Answer,
 * Pack and Restore pump frames until the callback has run and hand back its result. Restore tests
 * mostly skip the network: Download writes an archive where a fetched one would lie, and Restore
 * unpacks it. The tests then compare the files on disk, the stored objects and the request log.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using Tools = Tarnhold.Game.V_SDK.Tools;

namespace Tarnhold.Tests;

public sealed class CloudStorageTests : CloudFixture
{
    private const string User = "0123456789abcdef0123456789abcdef";
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const string LocalRecord =
        """{"tkId":"local","idName":"Local","idNumber":null,"authID":null,"gameTotalTime":5}""";

    /// <summary>
    /// Collects callback results. Answer empties it, so each operation starts from an empty list;
    /// the test of bad user ids counts three results in it directly.
    /// </summary>
    private readonly List<CosRet> _results = [];

    /// <summary>
    /// The project picks both bucket and key: lumeth stores User/clouddata.zip in the project
    /// bucket, while kessa shares the domestic bucket and so puts kessa/data/ in front.
    /// </summary>
    [Theory]
    [InlineData(CosMgr.CosProjectName.lumeth, "project", User + "/clouddata.zip")]
    [InlineData(CosMgr.CosProjectName.kessa, "domestic", "kessa/data/" + User + "/clouddata.zip")]
    public void APackedSaveIsStoredUnderTheProjectsKeyAndComesBack(
        CosMgr.CosProjectName project, string bucket, string key)
    {
        // This text is no valid settings store, which does not matter here because the archive is
        // only downloaded and never restored.
        File.WriteAllText(InDataFolder("QK_Setting"), "saved");
        StartCloud(project);

        Pack();
        CosMgr.Instance.PutData(User, _results.Add);
        Assert.Equal(0, Answer().code);
        Assert.NotNull(Store.Read(bucket == "project" ? Cloud.projectBucket : Cloud.domesticBucket, key));

        // In the same second as the question, which the key service would take for its replay if it named the same.
        CosMgr.Instance.HeadData(User, _results.Add);
        Assert.True(Answer().IsSuc());
        CosMgr.Instance.GetData(User, _results.Add);
        Assert.Equal(0, Answer().code);
        using ZipArchive archive = ZipFile.OpenRead(Path.Combine(CosConst.downlocalDir, CosConst.localFileName));
        Assert.Contains(archive.Entries, entry => entry.FullName == "QK_Setting");
    }

    /// <summary>
    /// A question about a missing save gives code 0 with the type NoData, so a code of 0 does not
    /// prove that a save exists; callers need IsSuc or the type. A download of the same save gives
    /// 404.
    /// </summary>
    [Fact]
    public void AMissingSaveIsNoDataAndNotAnError()
    {
        StartCloud();

        CosMgr.Instance.HeadData(User, _results.Add);
        var missing = Assert.IsType<CosHeadRet>(Answer());
        CosMgr.Instance.GetData(User, _results.Add);
        CosRet download = Answer();

        Assert.Equal((CosHeadRet.HeadRetType.NoData, 0, false), (missing.Type, missing.code, missing.IsSuc()));
        Assert.Equal((404, false), (download.code, download.IsSuc()));
    }

    [Fact]
    public void AnUploadThatTheStoreRefusesIsAFailure()
    {
        Host.ExpectError("CosPutData Error serverEx");
        // Only the game's settings get the other bucket name. The store was built from its own
        // settings and does not know that bucket, so the key is granted and the upload itself ends
        // in 404.
        StartCloud(settings: text => text.Replace("lumeth-1307212954", "lumeth-0000000000", StringComparison.Ordinal));

        Pack();
        CosMgr.Instance.PutData(User, _results.Add);

        CosRet result = Answer();
        Assert.Equal((404, false), (result.code, result.IsSuc()));
    }

    /// <summary>
    /// The id becomes part of the object key, so an empty id, either kind of slash and two dots in
    /// a row are refused, even inside a name as in x..y. The empty log shows that not even a key
    /// was asked for, yet each callback still has to run.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    [InlineData("..")]
    [InlineData("x..y")]
    public void AUserIdThatWouldNameAnotherPlaceSendsNothing(string user)
    {
        StartCloud();

        CosMgr.Instance.GetData(user, _results.Add);
        CosMgr.Instance.PutData(user, _results.Add);
        CosMgr.Instance.HeadData(user, ret => _results.Add(ret));
        Host.Step();

        Assert.Equal(3, _results.Count);
        Assert.All(_results, result => Assert.False(result.IsSuc()));
        Assert.Empty(Server.Log);
    }

    [Fact]
    public void ACredentialTheKeyServiceRefusesEndsTheOperationBeforeTheStore()
    {
        // The changed name makes the key service turn the request down. The paths then show that
        // the service was asked and that the operation stopped there.
        StartCloud(settings: text => text.Replace("\"tarnhold-cloud\"", "\"another\"", StringComparison.Ordinal));

        CosMgr.Instance.GetData(User, _results.Add);

        CosRet result = Answer();
        Assert.Equal((-1, "GetToken fail"), (result.code, result.msg));
        Assert.Contains("/cos/tmpkey", Paths);
        Assert.DoesNotContain(Paths, path => path.StartsWith("/storage/", StringComparison.Ordinal));
    }

    [Fact]
    public void NoKeyTokenSignatureOrUserKeyIsLogged()
    {
        StartCloud(developer: true);
        Pack();

        CosMgr.Instance.PutData(User, _results.Add);
        Answer();
        CosMgr.Instance.PutUser();
        // PutUser takes no callback, so the stored object is the only sign that it has finished.
        // The record must be there before GetUser asks for it.
        PumpUntil(() => Store.Read(Cloud.domesticBucket, $"user/{Tools.GetTkID()}.txt") != null);
        CosMgr.Instance.GetUser(_results.Add);
        Answer();

        // Takes three values from each signed request: the session token, the signature, and the
        // access key id, which is the part of Credential= before the first slash. The user key is
        // added last.
        string[] secrets = [.. Server.Log
            .Where(entry => entry.Request.Header("Authorization") != null)
            .SelectMany(entry => new[]
            {
                entry.Request.Header("x-amz-security-token")!,
                entry.Request.Header("Authorization")!.Split("Signature=")[1],
                entry.Request.Header("Authorization")!.Split("Credential=")[1].Split('/')[0],
            })
            .Append(Tools.GetTkID())];
        // Three signed requests (save upload, user upload, user download) with three values each,
        // plus the user key, make 10. Without this count, a filter that matched nothing would let
        // the next check pass with little to look for.
        Assert.Equal(3 * 3 + 1, secrets.Length);
        Assert.All(secrets, secret => Assert.DoesNotContain(LogLines, line => line.Contains(secret)));
        Assert.Contains(LogLines, line => line.StartsWith("====TkID:" + Tools.GetTkID()[..4] + "****"));
    }

    /// <summary>
    /// The unreadable copy is a web page that downloads without trouble, so success depends on the
    /// content being a user record and not only on the transfer. In both failing cases the local
    /// record must stay as it was.
    /// </summary>
    [Theory]
    [InlineData("the cloud copy", true)]
    [InlineData("no cloud copy", false)]
    [InlineData("an unreadable cloud copy", false)]
    public void TheUserRecordIsReplacedOnlyByAWholeReadableCopy(string cloud, bool replaced)
    {
        StartCloud();
        const string Cloudy = """{"tkId":"cloud","idName":"Cloudy","idNumber":null,"authID":null,"gameTotalTime":9}""";
        if (cloud != "no cloud copy")
        {
            string copy = cloud == "the cloud copy" ? Cloudy : "<html>gateway</html>";
            Store.Seed(Cloud.domesticBucket, $"user/{Tools.GetTkID()}.txt", Encoding.UTF8.GetBytes(copy));
        }

        Game.FileUtil.WriteFileByPath(UserData.FilePath, LocalRecord);
        CosMgr.Instance.GetUser(_results.Add);

        // The play-time counter may have saved the shared record since; the file's identity is what counts.
        Assert.Equal(replaced, Answer().IsSuc());
        UserData? record = UserData.ParseData();
        Assert.Equal(replaced ? ("cloud", "Cloudy") : ("local", "Local"), (record?.tkId, record?.idName));
        // The copy arrives in a file beside the record and must not be left there, whatever the
        // outcome.
        Assert.False(File.Exists(UserData.FilePath + ".download"));
    }

    [Fact]
    public void RegistrationFetchesAndStoresTheUserRecordThroughCloudStorageOnceItHasStarted()
    {
        StartCloud();
        const string Cloudy = """{"tkId":"cloud","idName":"Cloudy","idNumber":null,"authID":null,"gameTotalTime":9}""";
        Store.Seed(Cloud.domesticBucket, $"user/{Tools.GetTkID()}.txt", Encoding.UTF8.GetBytes(Cloudy));
        Game.FileUtil.WriteFileByPath(UserData.FilePath, LocalRecord);

        bool answered = false;
        CloudUser.Download(() => answered = true);
        PumpUntil(() => answered);
        Assert.Equal("cloud", UserData.ParseData()?.tkId);

        // The download has just replaced the record, so the local one is written again for the
        // upload to carry. The store already holds the seeded copy, so the wait looks for the
        // local text in it; mere existence would prove nothing.
        Game.FileUtil.WriteFileByPath(UserData.FilePath, LocalRecord);
        CloudUser.Upload();
        PumpUntil(() => Store.Read(Cloud.domesticBucket, $"user/{Tools.GetTkID()}.txt") is { } stored
            && Encoding.UTF8.GetString(stored).Contains("\"local\""));
    }

    /// <summary>
    /// In the last row the archive holds a file named vantrel where a local folder of that name
    /// stands, so the restore fails on a conflict and not on a bad archive. Each check below is
    /// tied to replaced: either the cloud's files are in place and the old ones gone, or the local
    /// ones are all as before.
    /// </summary>
    [Theory]
    [InlineData("whole", true)]
    [InlineData("broken", false)]
    [InlineData("a file where a folder stands", false)]
    public void UnpackingReplacesTheLocalSavesAllOrNothing(string archive, bool replaced)
    {
        if (archive == "broken")
            Host.ExpectError("==解压错误:");
        StartCloud();
        string local = SettingsWith("local"), cloud = SettingsWith("cloud");
        File.WriteAllText(InDataFolder("QK_Setting"), local);
        File.WriteAllText(InDataFolder("MissionInlet"), local);
        Directory.CreateDirectory(InDataFolder("Backup"));
        File.WriteAllText(InDataFolder("Backup/QK_Setting"), "local backup");
        Directory.CreateDirectory(InDataFolder("vantrel/data"));
        File.WriteAllText(InDataFolder("vantrel/data/old"), "old data");
        if (archive == "broken")
            Download("PK not really"u8.ToArray());
        else
            Download(Zip(("QK_Setting", cloud), ("data/new", "new data"), (".lock", "another game's"),
                (FileCommit.JournalName, "a commit that the next start would replay over the saves"),
                (archive == "whole" ? "Backup2" : "vantrel", "a file")));
        File.WriteAllText(InDataFolder(".lock"), "");
        // Left by a commit that met a full disk: it is the local saves', and goes or stays with them.
        FileCommit.Commit();
        File.WriteAllText(InDataFolder(FileCommit.JournalName), "the local saves' last commit");

        Assert.Equal(replaced, Restore());
        Assert.Equal(replaced ? cloud : local, File.ReadAllText(InDataFolder("QK_Setting")));
        // The archive has no MissionInlet, so a restore must remove the local one. Saves are
        // replaced as a set, not merged, which would mix two games' progress.
        Assert.Equal(!replaced, File.Exists(InDataFolder("MissionInlet")));
        Assert.Equal(!replaced, File.Exists(InDataFolder("Backup/QK_Setting")));
        Assert.Equal(!replaced, File.Exists(InDataFolder("vantrel/data/old")));
        // The archive's data/new belongs under vantrel, beside where the old data lay.
        Assert.Equal(replaced, File.Exists(InDataFolder("vantrel/data/new")));
        // The lock stays the local empty file in each case, although the archive brings its own. A
        // journal from the archive is not installed either: after a successful restore there is
        // none.
        Assert.Equal("", File.ReadAllText(InDataFolder(".lock")));
        Assert.Equal(!replaced, File.Exists(InDataFolder(FileCommit.JournalName)));
        Assert.False(Directory.Exists(Path.Combine(CosConst.downlocalDir, "temp")));
        Assert.False(Directory.Exists(Path.Combine(CosConst.downlocalDir, "undo")));
        Assert.False(File.Exists(Path.Combine(CosConst.downlocalDir, CosConst.localFileName)));
    }

    /// <summary>Archives of another program's making, and by hand, that hold no saves the game could write.</summary>
    [Theory]
    [InlineData("settings-link.zip", "QK_Setting", "a link named like the settings, from zipfile")]
    [InlineData("expands-20mib.zip", "MissionInlet", "407 KB to 419 MB in the report; here 20 KB to 20 MiB")]
    [InlineData("understated-20mib.zip", "MissionInlet", "the same, with a directory that claims 100 bytes")]
    [InlineData(null, "QK_Setting", "33 bytes of text in place of the settings")]
    [InlineData(null, "MissionInletBag", "a bag that is not a list")]
    [InlineData(null, "preferences.json", "preferences that are not an object")]
    [InlineData(null, "vantrel.data", "a user record that is no record")]
    public void ARestoreTakesNothingThatTheGameWouldNotReadAsItsOwn(string? fixture, string file, string what)
    {
        // The text only describes the row in the test results.
        Assert.NotEmpty(what);
        if (fixture is "expands-20mib.zip" or "understated-20mib.zip" or "settings-link.zip")
            Host.ExpectError("==解压错误:");
        StartCloud();
        string local = SettingsWith("local");
        foreach (string store in (string[])["QK_Setting", "MissionInlet"])
            File.WriteAllText(InDataFolder(store), local);
        const string Bad = "../../../../../../../../etc/hostname";
        (string, string) bad = (file, file == "MissionInletBag" ? $$"""{"target":"{{Bad}}"}""" : Bad);
        // Apart from the settings case, the bad file travels with a valid QK_Setting, so only the
        // bad file can be the reason for refusal, and the good settings must not slip in without
        // it.
        Download(fixture != null ? File.ReadAllBytes(ZipFixture(fixture))
            : file == "QK_Setting" ? Zip(bad) : Zip(("QK_Setting", SettingsWith("cloud")), bad));

        Assert.False(Restore());

        Assert.Equal([local, local], ((string[])["QK_Setting", "MissionInlet"]).Select(
            store => File.ReadAllText(InDataFolder(store))));
        // Looks through the whole data folder, so leftovers in the working folders count as well:
        // no file may contain the planted text or exceed the size limit for a save.
        Assert.DoesNotContain(Directory.GetFiles(Host.Device.DataFolder, "*", SearchOption.AllDirectories),
            path => File.ReadAllText(path).Contains(Bad) || new FileInfo(path).Length > CosZipUtil.MaxSaveBytes);
    }

    [Fact]
    public void TheLockOfTheRunningGameIsNeitherPackedNorReplacedAndIdentitiesStayTheOwnersAlone()
    {
        StartCloud();
        Preferences.SetString("idNumber", "cloud identity");
        File.WriteAllText(InDataFolder("QK_Setting"), SettingsWith("cloud"));
        UserData.GetData(false).SetIDNumber("110101199005142031");
        // Plays the part of the running game's lock. With FileShare.None a second open of the file
        // throws, so packing has to pass it over without trying to read it.
        using var held = new FileStream(InDataFolder(".lock"), FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        File.WriteAllText(InDataFolder(FileCommit.JournalName), "a commit left behind by a full disk");

        Assert.True(Pack());
        string upload = Path.Combine(CosConst.putdataPath, CosConst.putdataFileName);
        // The zip contains identity data, so it must be readable and writable by its owner alone,
        // like the files it was made from.
        Assert.Equal(OwnerOnly, ModeOf(upload));
        using (ZipArchive packed = ZipFile.OpenRead(upload))
        {
            // Name is the last part of an entry's path, so dot files inside subfolders are caught
            // too.
            Assert.DoesNotContain(packed.Entries,
                entry => entry.Name.StartsWith('.') || entry.Name == FileCommit.JournalName);
            Assert.Contains(packed.Entries, entry => entry.FullName == "vantrel.data");
        }

        CosMgr.Instance.PutData(User, _results.Add);
        Assert.True(Answer().IsSuc());
        Assert.False(File.Exists(upload));
        // Local values now differ from the uploaded ones, so finding the cloud's values later
        // proves that the restore took place.
        Preferences.SetString("idNumber", "local identity");
        File.WriteAllText(InDataFolder("QK_Setting"), SettingsWith("local"));
        CosMgr.Instance.GetData(User, _results.Add);
        Assert.True(Answer().IsSuc());
        Assert.Equal(OwnerOnly, ModeOf(Path.Combine(CosConst.downlocalDir, CosConst.localFileName)));
        Assert.True(Restore());

        // Still the file that the game holds, where it held it.
        Assert.Throws<IOException>(() => new FileStream(InDataFolder(".lock"), FileMode.Open, FileAccess.Read,
            FileShare.None).Dispose());
        Assert.Equal(SettingsWith("cloud"), File.ReadAllText(InDataFolder("QK_Setting")));
        Assert.Equal([OwnerOnly, OwnerOnly], ((string[])[Preferences.FileName, UserData.FileName]).Select(
            file => ModeOf(InDataFolder(file))));
        Assert.Empty(Directory.GetFiles(CosConst.path, "*.zip", SearchOption.AllDirectories));

        // The running store holds what the file holds, so a later write keeps the cloud's values.
        Assert.Equal("cloud identity", Preferences.GetString("idNumber"));
        Preferences.SetString("later", "1");
        Assert.Contains("cloud identity", File.ReadAllText(InDataFolder(Preferences.FileName)));
    }
    [Fact]
    public void ASaveTooLargeToUploadIsRefusedWhenPacked()
    {
        StartCloud();
        // Random bytes hardly compress, so the zip stays about as large as the file. Ordinary text
        // of this size would shrink and might fit the limit.
        File.WriteAllBytes(InDataFolder("QK_Setting"), RandomNumberGenerator.GetBytes(1100000));

        Assert.False(Pack(expected: false));
    }

    /// <summary>
    /// The settings function receives text that already holds the local server's address, so a test
    /// changes only the part it is about. Init comes after Start and puts the cloud's working
    /// folder under vantrel in the data folder.
    /// </summary>
    private void StartCloud(
        CosMgr.CosProjectName project = CosMgr.CosProjectName.lumeth,
        Func<string, string>? settings = null,
        bool developer = false)
    {
        string text = settings?.Invoke(Settings) ?? Settings;
        Start(("CloudStorage", text), ("BuildSet", developer ? "{\"db\":500}" : "{\"db\":0}"));
        CosMgr.Instance.Init(project, InDataFolder("vantrel"), CosMgr.CosRegionType.CN);
    }

    /// <summary>
    /// The nullable result tells no answer yet from a refusal. The outcome is asserted here, so
    /// callers expecting success may ignore the return value; a test of a refusal must pass
    /// expected: false.
    /// </summary>
    private bool Pack(bool expected = true)
    {
        bool? packed = null;
        CosZipUtil.ZipData(result => packed = result, isLog: false);
        PumpUntil(() => packed != null);
        Assert.Equal(expected, packed);
        return packed == true;
    }

    /// <summary>
    /// Takes the result of exactly one operation. The extra step gives a callback that wrongly runs
    /// twice the time to do so, and Single then fails. Clearing the list lets the next operation
    /// start afresh, so call this once after each.
    /// </summary>
    private CosRet Answer()
    {
        PumpUntil(() => _results.Count > 0);
        Host.Step();
        CosRet result = Assert.Single(_results);
        _results.Clear();
        return result;
    }

    internal static string ZipFixture(string name) =>
        Path.Combine(AppContext.BaseDirectory, "../../../tests/fixtures/zip", name);

    /// <summary>A settings store as the game writes it.</summary>
    internal static string SettingsWith(string gold) => $$"""{"keys":["Gold"],"values":["{{gold}}"]}""";

    private static byte[] Zip(params (string Name, string Text)[] entries)
    {
        using var bytes = new MemoryStream();
        // The archive has its own using block because the zip's directory is written only on
        // disposal; reading the bytes earlier would give an incomplete file. Each entry's stream
        // is likewise closed before the next is created, since create mode allows one open entry
        // at a time.
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach ((string name, string text) in entries)
            {
                using Stream stream = archive.CreateEntry(name).Open();
                stream.Write(Encoding.UTF8.GetBytes(text));
            }
        }

        return bytes.ToArray();
    }

    /// <summary>
    /// Creates the folder first, since no real download may have made it yet, and overwrites an
    /// archive already there.
    /// </summary>
    private static void Download(byte[] archive)
    {
        Directory.CreateDirectory(CosConst.downlocalDir);
        File.WriteAllBytes(Path.Combine(CosConst.downlocalDir, CosConst.localFileName), archive);
    }

    // Windows keeps no such mode; there, the test asks nothing of it.
    private static UnixFileMode ModeOf(string path) =>
        OperatingSystem.IsWindows() ? OwnerOnly : File.GetUnixFileMode(path);

    /// <summary>
    /// Unlike Pack, this asserts nothing about the outcome, as a refused restore is often what the
    /// caller wants to see.
    /// </summary>
    private bool Restore()
    {
        bool? moved = null;
        CosZipUtil.UnZipData(result => moved = result, moveData: true);
        PumpUntil(() => moved != null);
        return moved!.Value;
    }
}
