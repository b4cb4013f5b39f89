/*
 * Reads the content folder into tables and templates and holds the services that the later steps
 * share. The constructor does all of this in order: it creates the services, parses the YAML files
 * in parallel, then fills the tables and then the templates from the parsed files. ReadTemplates
 * can be called again for files outside the folder, as the fixtures do. Mistakes go to the report
 * that was passed in.
 */
using System.Collections.Concurrent;

namespace Tarnhold.Pipeline;

/// <summary>Everything under the content folder, read but not yet compiled.</summary>
internal sealed class ContentSources
{
    /// <summary>Folders whose files are not templates or tables, whatever they are called.</summary>
    private static readonly string[] OtherFolders = ["sounds", "settings", "pages"];

    private readonly ConcurrentDictionary<string, YamlValue> _files = [];

    public ContentSources(BuildOptions options, Report report)
    {
        Report = report;
        Folder = new ContentFolder(options.Content);
        Cache = new ContentCache(options.Cache);
        Code = new GameCode(options.Assemblies);
        Art = new ArtLibrary(Folder, report);
        Pictures = new PictureCatalog(Art, Cache, report);
        Tables = new ContentTables(report);
        Templates = new Table<TemplatePlan>("template", report);

        var paths = Folder.Files("", "*.yaml")
            .Where(path => !OtherFolders.Contains(Folder.NameOf(path).Split('/')[0]))
            .ToList();
        // Fills _files ahead of time, so the sequential steps below find their files parsed. The
        // paths are distinct, so no two threads parse the same file.
        Parallel.ForEach(paths, path => ReadFile(path));
        new TableReader(Tables, Art, Pictures, Flags, report).Read(paths.Where(TableReader.IsTable).Select(ReadFile));
        ReadTemplates(paths.FindAll(path => !TableReader.IsTable(path)));
    }

    public Report Report { get; }

    public ContentFolder Folder { get; }

    public ContentCache Cache { get; }

    public GameCode Code { get; }

    public ArtLibrary Art { get; }

    public PictureCatalog Pictures { get; }

    public ContentTables Tables { get; }

    public Table<TemplatePlan> Templates { get; }

    /// <summary>
    /// Created by an initializer, which runs before the constructor's body, because the table
    /// reader there already needs it.
    /// </summary>
    public FlagLedger Flags { get; } = new();

    /// <summary>The path by which a file is packed with the application; null for a file of the bundles.</summary>
    public string? ResourcePath(string path) =>
        Folder.NameOf(path).Split('/', 2) is ["resources", var rest] ? Path.ChangeExtension(rest, null) : null;

    /// <summary>Adds the templates among these files to <see cref="Templates"/>.</summary>
    public IReadOnlyList<TemplatePlan> ReadTemplates(IReadOnlyList<string> paths)
    {
        // A new reader for each call, so FilesRead below covers what was reached from these paths
        // alone.
        var reader = new NodeReader(Folder, ReadFile, Report);
        var templates = new List<TemplatePlan>();
        foreach (var path in paths)
        {
            if (ReadFile(path) is not YamlMap file || file["template"] is not YamlScalar name)
                continue;
            // The root object takes the last part of the name: "popups/Map" gives an object "Map",
            // while the template keeps the full name unless its file lies under resources, where
            // the path names it.
            var root = reader.Read(name with { Text = name.Text.Split('/')[^1] }, path);
            templates.Add(new TemplatePlan(ResourcePath(path) ?? name.Text, root));
            Templates.Add(templates[^1].Name, templates[^1], name.At);
        }

        foreach (var path in paths.Except(reader.FilesRead))
            Report.Add(new(path), "No 'template:' here, and no template includes this file.", isError: false);
        // Holds the templates of this call only, which lets CompileFixtures compile its own
        // without those of the content.
        return templates;
    }

    /// <summary>
    /// A file that several templates include is parsed once, and its mistakes are not reported
    /// again with each use.
    /// </summary>
    private YamlValue ReadFile(string path) => _files.GetOrAdd(path, _ => YamlReader.Read(path, Report));
}
