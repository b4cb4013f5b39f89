using System.Text;

namespace Tarnhold.Game;

/// <summary>
/// Whole files and folders. Reads and writes never throw, and a write replaces its file in one step, so that a crash
/// leaves either the old content or the new.
/// </summary>
public static class FileUtil
{
    public static bool WriteFileByPath(string FilePath, string Text, out string? excMsg) =>
        Write(FilePath, Encoding.UTF8.GetBytes(Text), ownerOnly: false, out excMsg);

    /// <summary>Writes UTF-8 without a byte-order mark, making the folder if need be.</summary>
    public static bool WriteFileByPath(string FilePath, string Text) => WriteFileByPath(FilePath, Text, out _);

    /// <summary>Like <see cref="WriteFileByPath(string, string)"/>, for a file that no other user may read.</summary>
    public static bool WritePrivateFile(string FilePath, string Text) =>
        Write(FilePath, Encoding.UTF8.GetBytes(Text), ownerOnly: true, out _);

    /// <summary>The two parts of the path are joined as they are, without a separator.</summary>
    public static bool WriteFile(string FilePath, string FileName, string Text) =>
        WriteFileByPath(FilePath + FileName, Text);

    public static bool WriteFile(string FileName, string Text) => WriteFileByPath(InDataFolder(FileName), Text);

    /// <summary>
    /// Whether the text names a file inside a folder when joined to it: no separators, no "..", no root, nothing that
    /// the file system refuses in a name.
    /// </summary>
    public static bool IsPlainFileName(string? name) =>
        !string.IsNullOrEmpty(name)
        && name is not ("." or "..")
        && name.IndexOfAny(['/', '\\', ':', '\0']) < 0
        && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0;

    public static bool WriteFileToByte(string FilePath, byte[] data) => Write(FilePath, data, ownerOnly: false, out _);

    /// <summary>The file's text, or "" if it is missing or unreadable.</summary>
    public static string ReadFileByPath(string FilePath)
    {
        try
        {
            return File.Exists(FilePath) ? File.ReadAllText(FilePath, Encoding.UTF8) : "";
        }
        catch (Exception error)
        {
            Log.w(error.Message);
            return "";
        }
    }

    public static string ReadFile(string FileName) => ReadFileByPath(InDataFolder(FileName));

    public static byte[]? ReadFileByPathToByte(string FilePath)
    {
        try
        {
            return File.Exists(FilePath) ? File.ReadAllBytes(FilePath) : null;
        }
        catch (Exception)
        {
            return null;
        }
    }

    public static void DeleteFileByPath(string path)
    {
        try
        {
            if (File.Exists(path))
                File.Delete(path);
        }
        catch (Exception error)
        {
            Log.w(error.Message);
        }
    }

    public static void DeleteFile(string FileName) => DeleteFileByPath(InDataFolder(FileName));

    /// <summary>For authoring tools, which run in the project's folder.</summary>
    public static void WriteFileInProject(string fielName, string Text) => WriteFileByPath(InProject(fielName), Text);

    public static string ReadFileInProject(string fielName) => ReadFileByPath(InProject(fielName));

    public static void DeleteDirectory(string directoryPath, bool isDeleteRoot = false)
    {
        if (!isDeleteRoot)
            DeleteDirAllFiles(directoryPath);
        else if (Directory.Exists(directoryPath))
            Directory.Delete(directoryPath, recursive: true);
    }

    public static void DeleteDirAllFiles(string directoryPath, bool isDeleteChildDirectory = true)
    {
        if (Directory.Exists(directoryPath))
            DeleteAllFile(new DirectoryInfo(directoryPath), isDeleteChildDirectory);
    }

    /// <summary>Empties a folder. A folder "res" directly inside one named "Android" is spared.</summary>
    public static void DeleteAllFile(DirectoryInfo dir, bool deleteDir = true)
    {
        var folders = dir.GetDirectories();
        foreach (var file in dir.GetFiles())
            file.Delete();
        if (!deleteDir)
            return;

        foreach (var folder in folders)
        {
            if (dir.Name == "Android" && folder.Name == "res")
                continue;

            // A link is removed, never followed: what it leads to is not ours to delete.
            bool isLink = folder.LinkTarget != null;
            if (!isLink)
                DeleteAllFile(folder);
            if (isLink || !folder.EnumerateFileSystemInfos().Any())
                folder.Delete();
        }
    }

    public static void CopyFolder(string sourcePath, string destPath, bool CopyChildFolder = true)
    {
        if (Directory.Exists(sourcePath))
            Copy(new DirectoryInfo(sourcePath), destPath, CopyChildFolder);
    }

    public static void CopyFile(string sourceFileName, string destFileName, bool overwrite)
    {
        if (Path.GetDirectoryName(destFileName) is { Length: > 0 } folder)
            Directory.CreateDirectory(folder);
        if (File.Exists(sourceFileName))
            File.Copy(sourceFileName, destFileName, overwrite);
    }

    /// <summary>Like <see cref="CopyFolder"/>, but a failure is only logged.</summary>
    public static void CopyDir(string srcPath, string aimPath)
    {
        try
        {
            Copy(new DirectoryInfo(srcPath), aimPath, withFolders: true);
        }
        catch (Exception)
        {
            EngineLog.Info("无法复制!");
        }
    }

    internal static string InDataFolder(string fileName) => Path.Join(App.DataFolder, fileName);

    private static string InProject(string fileName) => Path.Join(Directory.GetCurrentDirectory(), fileName);

    private static bool Write(string path, byte[] data, bool ownerOnly, out string? failure)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path) ?? "");
            AtomicFile.Write(path, data, ownerOnly);
            failure = null;
            return true;
        }
        catch (Exception error)
        {
            Log.w(error.Message);
            failure = error.Message;
            return false;
        }
    }

    private static void Copy(DirectoryInfo source, string destination, bool withFolders)
    {
        // Listed before the destination is made, which may lie inside the source.
        var entries = source.GetFileSystemInfos("*", withFolders ? SearchOption.AllDirectories : default);
        Directory.CreateDirectory(destination);
        foreach (var entry in entries)
        {
            string target = Path.Join(destination, Path.GetRelativePath(source.FullName, entry.FullName));
            if (entry is FileInfo)
                CopyFile(entry.FullName, target, overwrite: true);
            else if (withFolders)
                Directory.CreateDirectory(target);
        }
    }
}
