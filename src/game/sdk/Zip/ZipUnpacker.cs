using System.IO.Compression;

namespace Tarnhold.Game.V_SDK;

/// <summary>Unpacks an archive, but checks all of it first: a bad one overwrites nothing.</summary>
internal static class ZipUnpacker
{
    private const int BlockSize = 2048;

    private static readonly string[] s_unwanted = ["__MACOSX", ".DS_Store", ".zip"];

    public static void Unpack(string zipPath, string targetDir, string filter)
    {
        string root = Path.TrimEndingDirectorySeparator(Directory.CreateDirectory(targetDir).FullName)
            + Path.DirectorySeparatorChar;
        using var archive = ZipFile.OpenRead(zipPath);
        var plan = Wanted(archive, filter).Select(entry => (entry, path: PathOf(entry, root))).ToList();
        foreach (var (entry, _) in plan)
            Verify(entry);

        foreach (var (entry, path) in plan)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (Path.EndsInDirectorySeparator(path))
                continue;

            using var content = entry.Open();
            using var file = File.Create(path);
            content.CopyTo(file, BlockSize);
        }
    }

    private static IEnumerable<ZipArchiveEntry> Wanted(ZipArchive archive, string filter)
    {
        foreach (var entry in archive.Entries.DistinctBy(entry => entry.FullName))
        {
            if (s_unwanted.Any(entry.FullName.Contains) || !entry.FullName.Contains(filter))
                continue;

            yield return entry;

            // A filter is meant for file names; a match in a folder's name ends the walk.
            if (!entry.Name.Contains(filter))
                yield break;
        }
    }

    private static string PathOf(ZipArchiveEntry entry, string root)
    {
        // Archives packed on Windows may separate folders with backslashes.
        string[] parts = entry.FullName.Split('/', '\\');
        if (parts[^1] == "Android")
            parts[^1] = "ZipAndroid";

        string path = Path.GetFullPath(Path.Combine(root, string.Join('/', parts)));
        return path.StartsWith(root, StringComparison.Ordinal)
            ? path
            : throw new InvalidDataException($"The entry \"{entry.FullName}\" leads outside the target folder.");
    }

    private static void Verify(ZipArchiveEntry entry)
    {
        using var content = entry.Open();
        if (Crc32.Of(content) != entry.Crc32)
            throw new InvalidDataException($"The entry \"{entry.FullName}\" is damaged.");
    }
}
