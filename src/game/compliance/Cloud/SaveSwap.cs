using System.Globalization;

namespace Tarnhold.Game;

/// <summary>
/// Puts unpacked saves in the place of the local ones, all or nothing. Every file that goes or is replaced is first
/// moved aside; the new files are then copied in; any failure deletes what was copied and moves the old files back.
/// </summary>
internal static class SaveSwap
{
    /// <summary>
    /// The unpacked "data" and "db" folders replace those of the save folder, the files directly in the data folder
    /// and the backups go, and then everything unpacked is copied over the data folder.
    /// </summary>
    /// <param name="aside">Where the old files wait until the swap is over; it is emptied first.</param>
    public static bool Replace(string unpacked, string dataFolder, string aside, out string? fault)
    {
        var leaving = new List<string>();
        var arriving = new List<(string From, string To)>();
        foreach (string part in (string[])["data", "db"])
        {
            string from = Path.Combine(unpacked, part);
            if (!Directory.Exists(from))
                continue;
            string to = Path.Combine(dataFolder, "vantrel", part);
            leaving.AddRange(FilesUnder(to));
            arriving.AddRange(FilesUnder(from).Select(file => (file, Path.Join(to, Path.GetRelativePath(from, file)))));
        }

        leaving.AddRange(Directory.GetFiles(dataFolder));
        leaving.AddRange(FilesUnder(Path.Combine(dataFolder, "Backup")));
        arriving.AddRange(FilesUnder(unpacked)
            .Select(file => (file, Path.Join(dataFolder, Path.GetRelativePath(unpacked, file)))));

        var movedAside = new List<(string Home, string Kept)>();
        var copied = new List<string>();
        try
        {
            FileUtil.DeleteDirectory(aside, isDeleteRoot: true);
            Directory.CreateDirectory(aside);
            var comparer = OperatingSystem.IsWindows() ? StringComparer.OrdinalIgnoreCase : StringComparer.Ordinal;
            foreach (string home in leaving.Concat(arriving.Select(each => each.To)).Distinct(comparer))
            {
                if (!File.Exists(home))
                    continue;
                string kept = Path.Combine(aside, movedAside.Count.ToString(CultureInfo.InvariantCulture));
                File.Move(home, kept);
                movedAside.Add((home, kept));
            }

            foreach (var (from, to) in arriving)
            {
                Directory.CreateDirectory(Path.GetDirectoryName(to)!);
                File.Copy(from, to, overwrite: true);
                copied.Add(to);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            fault = error.Message;
            Undo(copied, movedAside);
            return false;
        }

        FileUtil.DeleteDirectory(aside, isDeleteRoot: true);
        fault = null;
        return true;
    }

    private static void Undo(List<string> copied, List<(string Home, string Kept)> movedAside)
    {
        foreach (string file in copied)
            FileUtil.DeleteFileByPath(file);
        foreach (var (home, kept) in movedAside)
            File.Move(kept, home, overwrite: true);
    }

    private static IEnumerable<string> FilesUnder(string folder) =>
        Directory.Exists(folder) ? Directory.GetFiles(folder, "*", SearchOption.AllDirectories) : [];
}
