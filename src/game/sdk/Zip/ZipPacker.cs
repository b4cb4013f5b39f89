using System.IO.Compression;

namespace Tarnhold.Game.V_SDK;

internal static class ZipPacker
{
    /// <summary>Packs a folder's files in memory, which suits save folders, and writes the archive whole.</summary>
    public static void Pack(string folder, string zipPath)
    {
        using var packed = new MemoryStream();
        using (var archive = new ZipArchive(packed, ZipArchiveMode.Create))
        {
            foreach (string file in Directory.GetFiles(folder, "*", SearchOption.AllDirectories))
            {
                string name = Path.GetRelativePath(folder, file).Replace(Path.DirectorySeparatorChar, '/');
                if (name.Contains(".DS_Store") || Path.GetFullPath(file) == Path.GetFullPath(zipPath))
                    continue;

                var entry = archive.CreateEntry(name, CompressionLevel.SmallestSize);
                entry.LastWriteTime = App.LocalNow;
                using var content = entry.Open();
                content.Write(File.ReadAllBytes(file));
            }
        }

        AtomicFile.Write(zipPath, packed.ToArray());
    }
}
