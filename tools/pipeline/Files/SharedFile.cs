namespace Tarnhold.Pipeline;

/// <summary>Writes files so that a reader, or a build running alongside, sees them whole or not at all.</summary>
internal static class SharedFile
{
    public static void Write(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var sibling = $"{path}.{Guid.NewGuid():N}.tmp";
        try
        {
            File.WriteAllBytes(sibling, bytes);
            File.Move(sibling, path, overwrite: true);
        }
        finally
        {
            File.Delete(sibling);
        }
    }

    public static void WriteIfChanged(string path, byte[] bytes)
    {
        var old = new FileInfo(path);
        if (!old.Exists || old.Length != bytes.Length || !File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
            Write(path, bytes);
    }
}
