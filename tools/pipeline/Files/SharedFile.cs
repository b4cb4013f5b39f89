namespace Tarnhold.Pipeline;

/// <summary>Writes files so that a reader, or a build running alongside, sees them whole or not at all.</summary>
internal static class SharedFile
{
    public static void Write(string path, Action<Stream> write)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var sibling = $"{path}.{Guid.NewGuid():N}.tmp";
        try
        {
            using (var stream = File.Create(sibling))
                write(stream);
            File.Move(sibling, path, overwrite: true);
        }
        finally
        {
            File.Delete(sibling);
        }
    }

    public static void WriteIfChanged(string path, byte[] bytes)
    {
        if (!File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
            Write(path, stream => stream.Write(bytes));
    }
}
