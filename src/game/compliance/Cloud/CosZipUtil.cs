namespace Tarnhold.Game;

/// <summary>Packs the save folder for an upload, and unpacks a download over the save folders.</summary>
public static class CosZipUtil
{
    /// <summary>The largest archive that is uploaded.</summary>
    public const long MaxArchiveBytes = 1024000;

    private const string PackingFolder = "waitzipfolder";

    private static string DataFolder => App.DataFolder;

    /// <summary>Packs the save folder and the files beside it, and tests the archive. Not before Init.</summary>
    public static void ZipData(Action<bool> onUnZipCallBack, bool isLog)
    {
        string upload = isLog ? CosConst.putlogPath : CosConst.putdataPath;
        string packing = Path.Combine(upload, PackingFolder);
        if (!CosMgr.Instance.isInit)
            return;

        try
        {
            string source = isLog
                ? Path.Combine(DataFolder, "vantrel", "CrashLog")
                : CosMgr.Instance.cosArgsConfig.dataPath;
            FileUtil.DeleteDirectory(packing, isDeleteRoot: true);
            Directory.CreateDirectory(packing);

            // The files are copied as the disk holds them, so what this frame has changed goes there first.
            FileCommit.Commit();
            if (Directory.Exists(source))
                FileUtil.CopyFolder(source, packing, !SameFolder(source, DataFolder));
            foreach (string file in Directory.GetFiles(DataFolder))
                File.Copy(file, Path.Combine(packing, Path.GetFileName(file)), overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Logs("== 复制失败:" + error.Message);
            FileUtil.DeleteDirectory(packing, isDeleteRoot: true);
            onUnZipCallBack(false);
            return;
        }

        string archive = Path.Combine(upload, isLog ? CosConst.putlogFileName : CosConst.putdataFileName);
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
                onUnZipCallBack(false);
                return;
            }

            TestZipFile(archive, onUnZipCallBack);
        });
    }

    /// <summary>Unpacks the download; with <paramref name="moveData"/>, it then replaces the local saves.</summary>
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
                FileUtil.DeleteDirectory(temp, isDeleteRoot: true);
                onUnZipCallBack(false);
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
            string aside = Path.Combine(CosConst.downlocalDir, "undo");
            bool moved = SaveSwap.Replace(temp, DataFolder, aside, out string? fault);
            if (!moved)
                Logs("== 替换存档失败,本地存档未变:" + fault);
            FileUtil.DeleteDirectory(temp, isDeleteRoot: true);
            onUnZipCallBack(moved);
        });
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
        });
    }

    public static void Logs(object? message) => Log.i("==[CosZipUtil]:" + message);

    private static bool SameFolder(string one, string other) => string.Equals(
        Path.TrimEndingDirectorySeparator(Path.GetFullPath(one)),
        Path.TrimEndingDirectorySeparator(Path.GetFullPath(other)),
        StringComparison.Ordinal);
}
