namespace Tarnhold.Game.V_SDK;

/// <summary>Packs and unpacks zip archives. Nothing is thrown: each job calls back on the main thread.</summary>
public static class ZipHelper
{
    /// <summary>What an archive may expand to, unless its caller allows less.</summary>
    public const long DefaultMaxUnpackedBytes = ZipUnpacker.DefaultMaxBytes;

    /// <summary>Unpacks on a worker. With a filter, only entries whose names contain it.</summary>
    /// <param name="maxBytes">An archive whose files together hold more fails, and writes nothing.</param>
    public static void AsyncUnZip(
        string zipPath,
        string targetDir,
        Action<bool, string>? callBack,
        string filterFileName = "",
        long maxBytes = DefaultMaxUnpackedBytes) => Start(() =>
    {
        Logs("==开始异步解压!");
        string? failure = TryUnpack(zipPath, targetDir, filterFileName, maxBytes);
        Loom.QueueOnMainThread(_ => callBack?.Invoke(failure == null, failure ?? ""));
    });

    /// <summary>Unpacks, and calls back, before it returns.</summary>
    public static void UnZip(string zipPath, string targetDir, Action<bool, string>? callBack)
    {
        Logs("==开始主线程解压!");
        string? failure = TryUnpack(zipPath, targetDir, "", DefaultMaxUnpackedBytes);
        callBack?.Invoke(failure == null, failure ?? "");
    }

    /// <summary>Packs on a worker. Without a path, the archive is put beside the folder, under its name.</summary>
    public static void AsyncZip(string? dirPath, string? zipFilePath, Action<bool>? callBack) => Start(() =>
    {
        Logs("==开始异步压缩!");
        string? failure = TryPack(dirPath, zipFilePath);
        if (failure != null)
            Logs(failure);
        Loom.QueueOnMainThread(_ => callBack?.Invoke(failure == null));
    });

    private static void Logs(string message) => Log.w(nameof(ZipHelper), message);

    // The pool's job only hands the work on, so that a long archive keeps no place in the pool.
    private static void Start(Action work) => Loom.RunAsync(() => Task.Run(work));

    private static string? TryUnpack(string zipPath, string targetDir, string filter, long maxBytes)
    {
        try
        {
            ZipUnpacker.Unpack(zipPath, targetDir, filter, maxBytes);
            return null;
        }
        catch (Exception error)
        {
            Log.e("==解压错误:" + error.Message);
            return error.Message;
        }
    }

    private static string? TryPack(string? folder, string? zipPath)
    {
        if (folder.IsNull())
            return "==要压缩的文件夹不能为空！";
        if (!Directory.Exists(folder))
            return "==要压缩的文件夹不存在！";

        try
        {
            ZipPacker.Pack(folder, zipPath.IsNull() ? Path.TrimEndingDirectorySeparator(folder) + ".zip" : zipPath);
            return null;
        }
        catch (Exception error)
        {
            return error.Message;
        }
    }
}
