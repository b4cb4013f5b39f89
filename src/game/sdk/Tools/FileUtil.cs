/*
 * Forwards every call with its arguments unchanged to Tarnhold.Game.FileUtil, so results and
 * exceptions are those of the framework's helper. The alias Files is essential: in this namespace
 * the plain name FileUtil means this class, and a body using it would call itself.
 */
using Files = Tarnhold.Game.FileUtil;

namespace Tarnhold.Game.V_SDK;

/// <summary>The framework's file helper under the SDK layer's name.</summary>
public static class FileUtil
{
    public static bool WriteFileByPath(string FilePath, string Text) => Files.WriteFileByPath(FilePath, Text);

    public static string ReadFileByPath(string FilePath) => Files.ReadFileByPath(FilePath);

    public static void DeleteFileByPath(string path) => Files.DeleteFileByPath(path);

    /// <summary>
    /// Three strings are folder, name and text; the overload with two takes name and text. All are
    /// strings, so the compiler does not notice a swapped argument.
    /// </summary>
    public static bool WriteFile(string FilePath, string FileName, string Text) =>
        Files.WriteFile(FilePath, FileName, Text);

    public static bool WriteFile(string FileName, string Text) => Files.WriteFile(FileName, Text);

    public static string ReadFile(string FileName) => Files.ReadFile(FileName);

    public static void DeleteFile(string FileName) => Files.DeleteFile(FileName);

    public static void WriteFileInProject(string fielName, string Text) => Files.WriteFileInProject(fielName, Text);

    /// <summary>
    /// The default is part of this signature and is passed on explicitly, so changing the
    /// framework's own default does not affect callers that come through here. The same holds for
    /// the other optional parameters below.
    /// </summary>
    public static void DeleteDirectory(string directoryPath, bool isDeleteRoot = false) =>
        Files.DeleteDirectory(directoryPath, isDeleteRoot);

    public static void DeleteDirAllFiles(string directoryPath, bool isDeleteChildDirectory = true) =>
        Files.DeleteDirAllFiles(directoryPath, isDeleteChildDirectory);

    public static void DeleteAllFile(DirectoryInfo dir, bool deleteDir = true) => Files.DeleteAllFile(dir, deleteDir);

    public static void CopyFolder(string sourcePath, string destPath, bool CopyChildFolder = true) =>
        Files.CopyFolder(sourcePath, destPath, CopyChildFolder);

    public static void CopyFile(string sourceFileName, string destFileName, bool overwrite) =>
        Files.CopyFile(sourceFileName, destFileName, overwrite);

    public static void CopyDir(string srcPath, string aimPath) => Files.CopyDir(srcPath, aimPath);
}
