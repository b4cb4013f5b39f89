/*
 * Writes, reads and deletes whole text files, passing the work to Attempt, which turns an
 * exception into a logged error and false.
 */
using System.Text;

namespace Tarnhold.Game;

/// <summary>
/// The older text-file helper. Unlike <see cref="FileUtil"/> it writes a byte-order mark, makes no folders and logs
/// its failures as errors.
/// </summary>
public static class FileUtils
{
    /// <summary>
    /// The two parts are joined without a separator: "saves" and "a.txt" give "savesa.txt".
    /// </summary>
    public static bool WriteFile(string FilePath, string FileName, string Text) => Write(FilePath + FileName, Text);

    public static bool WriteFile(string FileName, string Text) => Write(FileUtil.InDataFolder(FileName), Text);

    public static string ReadFile(string FileName)
    {
        string path = FileUtil.InDataFolder(FileName);
        EngineLog.Info("存储路径: " + path);
        // Stays "" when the file is missing or the read throws, so a caller cannot tell either
        // from an empty file.
        string text = "";
        if (File.Exists(path))
            Attempt(() => text = File.ReadAllText(path, Encoding.UTF8));
        return text;
    }

    public static void DeleteFile(string FileName)
    {
        string path = FileUtil.InDataFolder(FileName);
        if (File.Exists(path))
            Attempt(() => File.Delete(path));
    }

    /// <summary>
    /// The mark written first is dropped again by File.ReadAllText in ReadFile.
    /// </summary>
    private static bool Write(string path, string text) =>
        Attempt(() => AtomicFile.Write(path, [.. Encoding.UTF8.Preamble, .. Encoding.UTF8.GetBytes(text)]));

    private static bool Attempt(Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception error)
        {
            Log.e(error.Message);
            return false;
        }
    }
}
