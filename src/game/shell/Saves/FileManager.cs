using System.Text;

namespace Tarnhold.Game;

/// <summary>
/// The save files in the data folder. A failure is logged, and the game goes on with what it holds. What a frame
/// writes is committed at its end, together with all else that it writes (<see cref="FileCommit"/>); until then the
/// files read as the frame has left them.
/// </summary>
public static class FileManager
{
    public static string writePath => App.DataFolder + "/";

    /// <summary>Replaces the file in one step, as UTF-8 with a byte-order mark.</summary>
    public static bool WriteFile(string fileName, string text) => Try(() =>
        FileCommit.Write(writePath + fileName, [.. Encoding.UTF8.Preamble, .. Encoding.UTF8.GetBytes(text)]));

    /// <summary>The file's text; empty if it is missing or cannot be read.</summary>
    public static string ReadFile(string fileName)
    {
        string? text = ReadSave(fileName, out string? failure);
        if (failure is not null)
            EngineLog.Error(failure);
        return text ?? "";
    }

    /// <summary>
    /// The file's text, without a byte-order mark; null if it is missing. A file that cannot be read, or that is
    /// larger than any save, is set aside and also reads as null, with the reason in <paramref name="failure"/>.
    /// </summary>
    public static string? ReadSave(string fileName, out string? failure)
    {
        failure = null;
        try
        {
            return FileCommit.Read(writePath + fileName) is { } bytes ? Decode(bytes) : null;
        }
        catch (Exception exception) when (AtomicFile.IsFileError(exception) || exception is ArgumentException)
        {
            failure = exception.Message;
            SetAside(fileName);
            return null;
        }
    }

    public static bool Exists(string fileName) => FileCommit.Exists(writePath + fileName);

    public static void DeleteFile(string fileName) => Try(() => FileCommit.Delete(writePath + fileName));

    /// <inheritdoc cref="FileCommit.SetAside"/>
    public static string? SetAside(string fileName) => FileCommit.SetAside(writePath + fileName);

    private static string Decode(byte[] bytes)
    {
        ReadOnlySpan<byte> text = bytes;
        if (text.StartsWith(Encoding.UTF8.Preamble))
            text = text[Encoding.UTF8.Preamble.Length..];
        return Encoding.UTF8.GetString(text);
    }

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
