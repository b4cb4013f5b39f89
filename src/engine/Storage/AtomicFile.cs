namespace Tarnhold.Engine;

/// <summary>Writes whole files so that a crash leaves either the old content or the new, never a part.</summary>
public static class AtomicFile
{
    /// <summary>
    /// Writes a sibling file, <c>path + ".tmp"</c>, flushes it to the disk, renames it over the target and flushes
    /// the folder, so that the rename lasts too.
    /// </summary>
    /// <param name="path">The target; its folder must exist.</param>
    /// <param name="content">The new content.</param>
    /// <param name="ownerOnly">Keeps other users from reading the file, where the system has such a mode.</param>
    public static void Write(string path, ReadOnlySpan<byte> content, bool ownerOnly = false) =>
        Write(path, path + ".tmp", content, ownerOnly, syncFolder: true);

    /// <summary>As <see cref="Write(string, ReadOnlySpan{byte}, bool)"/>, through a sibling of the caller's.</summary>
    /// <param name="sibling">A path in the target's folder that nothing else uses.</param>
    public static void Write(string path, string sibling, ReadOnlySpan<byte> content, bool ownerOnly = false) =>
        Write(path, sibling, content, ownerOnly, syncFolder: true);

    /// <param name="syncFolder">False when the caller flushes the folder once for several files.</param>
    internal static void Write(string path, string sibling, ReadOnlySpan<byte> content, bool ownerOnly, bool syncFolder)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (ownerOnly && !OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        try
        {
            File.Delete(sibling);
            using (var stream = new FileStream(sibling, options))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }

            File.Move(sibling, path, overwrite: true);
            if (syncFolder)
                FileCommit.SyncFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            if (File.Exists(sibling))
                TryDelete(sibling);
            Run.CurrentOrNull?.RaiseWriteFailed(path);
            throw;
        }
    }

    /// <summary>Renames an unreadable file, so that the next write does not destroy what might be rescued.</summary>
    /// <returns>The new path, or null if the file could not be moved.</returns>
    public static string? SetAside(string path)
    {
        string aside = path + ".damaged";
        for (int n = 2; File.Exists(aside); n++)
            aside = $"{path}.damaged{n}";

        try
        {
            File.Move(path, aside);
            return aside;
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            return null;
        }
    }

    public static bool IsFileError(Exception exception) => exception is IOException or UnauthorizedAccessException;

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            // The failed write is the error worth reporting, and the next write clears this file away.
        }
    }
}
