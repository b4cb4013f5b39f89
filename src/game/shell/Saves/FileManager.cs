using System.Text;

namespace Tarnhold.Game;

/// <summary>The save files in the data folder. A failure is logged, and the game goes on with what it holds.</summary>
public static class FileManager
{
    public static string writePath => App.DataFolder + "/";

    /// <summary>Replaces the file in one step, as UTF-8 with a byte-order mark.</summary>
    public static bool WriteFile(string fileName, string text) => Try(() =>
        AtomicFile.Write(writePath + fileName, [.. Encoding.UTF8.Preamble, .. Encoding.UTF8.GetBytes(text)]));

    /// <summary>The file's text; empty if it is missing or cannot be read.</summary>
    public static string ReadFile(string fileName)
    {
        string path = writePath + fileName;
        string text = "";
        if (File.Exists(path) && !Try(() => text = File.ReadAllText(path, Encoding.UTF8)))
            SetAside(fileName);
        return text;
    }

    public static void DeleteFile(string fileName)
    {
        if (File.Exists(writePath + fileName))
            Try(() => File.Delete(writePath + fileName));
    }

    /// <inheritdoc cref="AtomicFile.SetAside"/>
    public static string? SetAside(string fileName) => AtomicFile.SetAside(writePath + fileName);

    private static bool Try(Action access)
    {
        try
        {
            access();
            return true;
        }
        catch (Exception exception) when (AtomicFile.IsFileError(exception))
        {
            EngineLog.Error(exception.Message);
            return false;
        }
    }
}
