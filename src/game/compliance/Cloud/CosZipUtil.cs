namespace Tarnhold.Game;

/// <summary>Packs the save folder for an upload, and unpacks a download over the save folders.</summary>
public static class CosZipUtil
{
    /// <summary>The largest archive that is uploaded.</summary>
    public const long MaxArchiveBytes = 1024000;

    /// <summary>
    /// The most that the files of a save folder may hold together, and so what a save archive may expand to. The game's
    /// saves are JSON text, which deflate packs to between a third and a seventh of its size (the hint texts 2.8 to 1,
    /// a progress store of 3000 flags 6.9 to 1): a folder whose archive reaches <see cref="MaxArchiveBytes"/> holds
    /// some 3 to 7 MB. Ten times the archive leaves room for all of that, and no archive that expands further can be a
    /// save of ours. Packing refuses a folder over it, so that whatever goes up can come down again.
    /// </summary>
    public const long MaxSaveBytes = 10 * MaxArchiveBytes;

    private const string PackingFolder = "waitzipfolder";

    // Marks in the names of files written beside others (AtomicFile, the key-value files, the downloads, the
    // unpacker) or set aside.
    private static readonly string[] s_transient = [".tmp", ":new", ".part", ".damaged", ".unzip-"];

    private static string DataFolder => App.DataFolder;

    private static string Aside => Path.Combine(CosConst.downlocalDir, "undo");

    /// <summary>
    /// Whether a file of the data folder belongs to the saves. The lock of the running game, the siblings of files
    /// being written, files set aside as damaged, the journal of a commit (which a start replays over the saves) and
    /// other hidden files of a moment are neither packed nor replaced.
    /// </summary>
    public static bool IsSaveFile(string name) => !name.StartsWith('.') && name != FileCommit.JournalName
        && !s_transient.Any(mark => name.Contains(mark, StringComparison.Ordinal));

    /// <summary>
    /// Whether a file of the data folder goes when other saves take the place of these, or none do: the saves, and a
    /// journal of theirs that a full disk left, which the next start would replay over what came.
    /// </summary>
    public static bool GoesWithTheSaves(string name) => IsSaveFile(name) || name == FileCommit.JournalName;

    /// <summary>Packs the save folder and the files beside it, and tests the archive. Not before Init.</summary>
    public static void ZipData(Action<bool> onUnZipCallBack, bool isLog)
    {
        string upload = isLog ? CosConst.putlogPath : CosConst.putdataPath;
        string packing = Path.Combine(upload, PackingFolder);
        if (!CosMgr.Instance.isInit)
            return;

        string archive = Path.Combine(upload, isLog ? CosConst.putlogFileName : CosConst.putdataFileName);
        try
        {
            string source = isLog
                ? Path.Combine(DataFolder, "vantrel", "CrashLog")
                : CosMgr.Instance.cosArgsConfig.dataPath;
            FileUtil.DeleteDirectory(packing, isDeleteRoot: true);
            FileUtil.DeleteFileByPath(archive);
            OwnFolder(packing);

            // The files are copied as the disk holds them, so what this frame has changed goes there first.
            FileCommit.Commit();
            long size = 0;
            if (Directory.Exists(source))
                size += CopySaves(source, packing, !SameFolder(source, DataFolder));
            size += CopySaves(DataFolder, packing, withFolders: false);
            if (size > MaxSaveBytes)
                throw new IOException($"The saves hold {size} bytes, more than the {MaxSaveBytes} that may go up.");
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            Logs("== 复制失败:" + error.Message);
            FileUtil.DeleteDirectory(packing, isDeleteRoot: true);
            onUnZipCallBack(false);
            return;
        }

        V_SDK.ZipHelper.AsyncZip(packing, archive, packed =>
        {
            FileUtil.DeleteDirectory(packing, isDeleteRoot: true);
            if (!packed)
            {
                Logs("== 压缩失败");
                onUnZipCallBack(false);
                return;
            }

            Logs("== 压缩成功");
            if (new FileInfo(archive).Length > MaxArchiveBytes)
            {
                FileUtil.DeleteFileByPath(archive);
                onUnZipCallBack(false);
                return;
            }

            TestZipFile(archive, tested =>
            {
                if (!tested)
                    FileUtil.DeleteFileByPath(archive);
                onUnZipCallBack(tested);
            });
        });
    }

    /// <summary>
    /// Unpacks the download; with <paramref name="moveData"/>, it then replaces the local saves, once every file has
    /// proved to be one the game can read. The download is deleted either way.
    /// </summary>
    public static void UnZipData(Action<bool> onUnZipCallBack, bool moveData)
    {
        string archive = Path.Combine(CosConst.downlocalDir, CosConst.localFileName);
        string temp = Path.Combine(CosConst.downlocalDir, "temp");
        FileUtil.DeleteDirectory(temp, isDeleteRoot: true);
        V_SDK.ZipHelper.AsyncUnZip(archive, temp, (unpacked, message) =>
        {
            if (!unpacked)
            {
                if (!string.IsNullOrEmpty(message))
                    CosAnalytics.CosExc("UnZipData", message);
                Finish(false);
                return;
            }

            Logs("==解压完成!:" + archive);
            if (!moveData)
            {
                onUnZipCallBack(true);
                return;
            }

            // Else what this frame has changed would be written over the download at its end.
            FileCommit.Commit();
            string? fault = SaveCheck.Fault(temp);
            bool moved = fault == null && SaveSwap.Replace(temp, DataFolder, Aside, out fault);
            if (moved)
                Preferences.Reload();
            else
                Logs("== 替换存档失败,本地存档未变:" + fault);
            Finish(moved);
        }, maxBytes: MaxSaveBytes);

        void Finish(bool moved)
        {
            FileUtil.DeleteDirectory(temp, isDeleteRoot: true);
            FileUtil.DeleteFileByPath(archive);
            onUnZipCallBack(moved);
        }
    }

    public static void TestZipFile(string zipPath, Action<bool> CallBack)
    {
        string test = Path.Combine(CosConst.path, "testzip");
        Logs("== 开始测试解压");
        FileUtil.DeleteDirectory(test, isDeleteRoot: true);
        V_SDK.ZipHelper.AsyncUnZip(zipPath, test, (unpacked, _) =>
        {
            if (unpacked)
                Logs("==测试解压完成!:" + zipPath);
            FileUtil.DeleteDirectory(test, isDeleteRoot: true);
            CallBack(unpacked);
        }, maxBytes: MaxSaveBytes);
    }

    public static void Logs(object? message) => Log.i("==[CosZipUtil]:" + message);

    /// <summary>Puts the old saves back if the game died while it replaced them, before anything reads them.</summary>
    [StartUpHook(int.MinValue)]
    private static void FinishSwap()
    {
        try
        {
            if (SaveSwap.Recover(DataFolder, Aside))
                EngineLog.Warning("The restore of a cloud save was cut short; the local saves are back as they were.");
        }
        catch (Exception error) when (AtomicFile.IsFileError(error) || error is System.Text.Json.JsonException)
        {
            EngineLog.Error("The restore of a cloud save was cut short and cannot be undone: " + error.Message);
        }
    }

    // Copies the save files of a folder, and returns their size. A link is neither copied nor followed.
    private static long CopySaves(string source, string destination, bool withFolders)
    {
        long size = 0;
        var options = new EnumerationOptions
        {
            RecurseSubdirectories = withFolders,
            AttributesToSkip = FileAttributes.ReparsePoint,
            IgnoreInaccessible = false,
        };
        foreach (string file in Directory.GetFiles(source, "*", options))
        {
            if (!IsSaveFile(Path.GetFileName(file)))
                continue;
            string copy = Path.Join(destination, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy, overwrite: true);
            size += new FileInfo(copy).Length;
        }

        return size;
    }

    // The copies may hold an identity.
    private static void OwnFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(folder);
        else
            Directory.CreateDirectory(folder,
                UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    private static bool SameFolder(string one, string other) => string.Equals(
        Path.TrimEndingDirectorySeparator(Path.GetFullPath(one)),
        Path.TrimEndingDirectorySeparator(Path.GetFullPath(other)),
        StringComparison.Ordinal);
}
