namespace Tarnhold.Pipeline;

/// <summary>
/// The folder that the game reads. Files are replaced whole, and only when they change. What it was last built from
/// is kept in a folder beside it.
/// </summary>
internal sealed class OutputFolder(string root)
{
    private const string WholeBuild = "build";

    private readonly string _stamps = root + ".stamps";
    private readonly HashSet<string> _written = [];

    /// <summary>Stands for the state of some files without reading them.</summary>
    public static string Describe(IEnumerable<string> paths) => ContentCache.Hash(
        paths.Select(path => new FileInfo(path))
            .Select(file => file.Exists ? $"{file.FullName} {file.Length} {file.LastWriteTimeUtc.Ticks}" : ""));

    /// <summary>Waits until no other build works on the folder, and keeps them out until disposed.</summary>
    public IDisposable Lock()
    {
        Directory.CreateDirectory(_stamps);
        var path = Path.Combine(_stamps, "lock");
        var deadline = DateTime.UtcNow.AddMinutes(10);
        while (true)
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException) when (File.Exists(path) && DateTime.UtcNow < deadline)
            {
                Thread.Sleep(100);
            }
        }
    }

    public bool IsBuiltFrom(string inputs) => HasStamp(WholeBuild, inputs + Describe(ContentFolder.FilesIn(root)));

    public void Write(string name, BundlePlan bundle)
    {
        var path = Claim(name);
        var stamp = Path.GetFileName(path) + ".bundle";
        if (HasStamp(stamp, bundle.Fingerprint + Describe([path])))
            return;
        SharedFile.Write(path, bundle.Assemble().WriteTo);
        SetStamp(stamp, bundle.Fingerprint + Describe([path]));
    }

    public void Write(string name, byte[] bytes) => SharedFile.WriteIfChanged(Claim(name), bytes);

    /// <summary>Deletes what this build did not write, and remembers what it was built from.</summary>
    public void Finish(string inputs)
    {
        foreach (var stale in ContentFolder.FilesIn(root).Except(_written))
            File.Delete(stale);
        SetStamp(WholeBuild, inputs + Describe(ContentFolder.FilesIn(root)));
    }

    private string Claim(string name)
    {
        var path = Path.GetFullPath(Path.Combine(root, name));
        _written.Add(path);
        return path;
    }

    private bool HasStamp(string name, string value) =>
        Path.Combine(_stamps, name) is var path && File.Exists(path) && File.ReadAllText(path) == value;

    private void SetStamp(string name, string value) => File.WriteAllText(Path.Combine(_stamps, name), value);
}
