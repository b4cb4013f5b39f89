using System.IO.Compression;

namespace Tarnhold.Game.V_SDK;

internal static class ZipPacker
{
    // A link is left out, and a linked folder not entered: what is packed is what lies in the folder itself.
    private static readonly EnumerationOptions s_inFolder = new()
    {
        RecurseSubdirectories = true,
        AttributesToSkip = FileAttributes.ReparsePoint,
        IgnoreInaccessible = false,
    };

    /// <summary>
    /// Packs a folder's files in memory, which suits save folders, and writes the archive whole. Only its owner may
    /// read it, as the files packed may hold an identity.
    /// </summary>
    public static void Pack(string folder, string zipPath)
    {
        using var packed = new MemoryStream();
        using (var archive = new ZipArchive(packed, ZipArchiveMode.Create))
        {
            foreach (string file in Directory.GetFiles(folder, "*", s_inFolder))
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

        AtomicFile.Write(zipPath, packed.ToArray(), ownerOnly: true);
    }
}
