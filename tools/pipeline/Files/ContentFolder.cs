namespace Tarnhold.Pipeline;

/// <summary>The source folder, and how its files name each other.</summary>
internal sealed class ContentFolder(string root)
{
    public string Root { get; } = Path.GetFullPath(root);

    /// <summary>Every file below a folder except hidden ones, in the same order on every system.</summary>
    public static IReadOnlyList<string> FilesIn(string folder, string pattern = "*") =>
        Directory.Exists(folder)
            ? [.. Directory.EnumerateFiles(folder, pattern, new EnumerationOptions { RecurseSubdirectories = true })
                .OrderBy(path => path.Replace('\\', '/'), StringComparer.Ordinal)]
            : [];

    public static string NameOf(string path, string folder) => Path.GetRelativePath(folder, path).Replace('\\', '/');

    public IReadOnlyList<string> Files(string folder, string pattern = "*") =>
        FilesIn(Path.Combine(Root, folder), pattern);

    /// <summary>The path from the root, with forward slashes.</summary>
    public string NameOf(string path) => NameOf(path, Root);

    /// <summary>The full path of a file that is named at some place, relative to it or to the root.</summary>
    public string Resolve(string name, SourceLine at)
    {
        var from = name.StartsWith('/') ? Root : Path.GetDirectoryName(at.File)!;
        var path = Path.GetFullPath(Path.Combine(from, name.TrimStart('/')));
        if (File.Exists(path))
            return path;

        var known = FilesIn(from, "*" + Path.GetExtension(name))
            .Select(file => (name.StartsWith('/') ? "/" : "") + NameOf(file, from));
        throw ContentException.Unknown(at, "file", name, known);
    }
}
