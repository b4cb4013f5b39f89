/*
 * Runs the whole content build, or compiles a separate folder of templates into one bundle for a
 * caller. Run skips the work if neither content nor code has changed; otherwise Build reads,
 * compiles and checks everything, and Write is reached only if the report has no errors. Both
 * public methods do their work through InOwnRun, since components need a Run around them. Problems
 * gather in one Report, which Run returns and CompileFixtures turns into an exception.
 */
namespace Tarnhold.Pipeline;

/// <summary>Turns the content folder into what the game reads.</summary>
public static class ContentBuild
{
    private const string Platform = "Android";
    private const string BundleFolder = $"StreamingAssets/AssetBundles/{Platform}";

    /// <summary>Builds whatever has changed. If there is any mistake, the output stays as it was.</summary>
    public static Report Run(BuildOptions options)
    {
        var report = new Report();
        var output = new OutputFolder(options.Output);
        // Taken before the inputs are compared and held until Run returns, so the comparison, the
        // writing and Finish all happen under one lock.
        using var exclusive = output.Lock();

        var code = options.Assemblies.Append(typeof(Component).Assembly).Append(typeof(ContentBuild).Assembly);
        // The module ids stand for the code of the game, the engine and this pipeline, so a change
        // in any of them leads to a build even if no content file was touched.
        var inputs = OutputFolder.Describe(ContentFolder.FilesIn(options.Content))
            + string.Concat(code.Select(assembly => assembly.ManifestModule.ModuleVersionId));
        // Finish gets the inputs only after a build without errors. If the output is up to date,
        // nothing is read again and the report comes back empty.
        if (!output.IsBuiltFrom(inputs) && InOwnRun(options, () => Build(options, output, report)))
            output.Finish(inputs);
        return report;
    }

    /// <summary>
    /// Compiles the templates of a folder outside the content, with their pictures, into the bytes of a bundle. They
    /// may name anything in the content, but add nothing to its tables.
    /// </summary>
    /// <exception cref="InvalidDataException">They have mistakes, which the message lists.</exception>
    public static byte[] CompileFixtures(BuildOptions options, string folder) => InOwnRun(options, () =>
    {
        var report = new Report();
        // Reads the whole content into the same report, so a mistake there makes the fixtures fail
        // too.
        var sources = new ContentSources(options, report);
        var templates = sources.ReadTemplates(ContentFolder.FilesIn(Path.GetFullPath(folder), "*.yaml"));
        var compiled = new TemplateCompiler(sources).Compile(templates, otherPictures: []);
        if (report.HasErrors)
            throw new InvalidDataException(string.Join('\n', report.Problems));

        var bundle = new BundlePlan();
        foreach (var (template, data) in compiled)
        {
            bundle.Add(template.Name, AssetKind.Template, data.ToBytes());
            bundle.AddPictures(template.Pictures, sources.Pictures);
        }
        return bundle.Assemble().ToBytes();
    });

    /// <summary>Components need a run. On a thread of its own, it leaves the caller's run alone.</summary>
    private static T InOwnRun<T>(BuildOptions options, Func<T> work) => Task.Factory.StartNew(
        () =>
        {
            // The run is disposed on the thread that made it, after the work has returned. Waiting
            // with GetResult rethrows the original exception, so callers of CompileFixtures see
            // InvalidDataException and not an AggregateException.
            using var run = new Run(new BuildDevice(), options.Assemblies);
            return work();
        },
        TaskCreationOptions.LongRunning).GetAwaiter().GetResult();

    private static bool Build(BuildOptions options, OutputFolder output, Report report)
    {
        var sources = new ContentSources(options, report);
        var content = sources.Folder;
        // Loads every drawing, including those that no template or table names, so their mistakes
        // are reported as well. The report is used from several threads at once here.
        Parallel.ForEach(content.Files("", "*.svg"), path => sources.Art.CheckReferences(sources.Art.Load(path)));

        var templates = sources.Templates.Rows.Select(template => template.Row).ToList();
        var compiled = new TemplateCompiler(sources).Compile(templates, sources.Tables.Pictures);
        var sounds = SoundLibrary.Bake(content, sources.Cache, report);
        new ChapterChecks(sources, options.Scripts).Run(SoundLibrary.Recipes(content).Keys);
        // Nothing has been written to the output up to this point, which is what leaves it as it
        // was after a mistake. New writes belong below this test.
        if (report.HasErrors)
            return false;

        Write(sources, compiled, sounds, output);
        return true;
    }

    private static void Write(
        ContentSources sources, Dictionary<TemplatePlan, TemplateData> compiled, BundlePlan sounds, OutputFolder output)
    {
        BundlePlan tables = new(), pictures = new(), templates = new(), resources = new(), manifest = new();
        foreach (var (name, json) in TableWriter.Write(sources.Tables))
            tables.AddText(name, json);
        pictures.AddPictures(sources.Tables.Pictures, sources.Pictures);

        foreach (var (template, data) in compiled)
        {
            // The file's folder decides, not the template's name. Pictures go the same way as
            // their template, so one listed by templates of both kinds is added to both plans.
            var isResource = sources.ResourcePath(template.At.File) is not null;
            (isResource ? resources : templates).Add(template.Name, AssetKind.Template, data.ToBytes());
            (isResource ? resources : pictures).AddPictures(template.Pictures, sources.Pictures);
        }

        // Settings lose their extension, so "settings/ads/units.json" becomes "ads/units". Pages
        // keep theirs and are copied byte for byte as separate files.
        foreach (var (name, path) in FilesOf("settings"))
            resources.AddText(Path.ChangeExtension(name, null), File.ReadAllText(path));
        foreach (var (name, path) in FilesOf("pages"))
            output.Write($"Pages/{name}", File.ReadAllBytes(path));

        (string Name, BundlePlan Plan)[] bundles =
        [
            ("tarnholdgamedata", tables),
            ("tarnholdtextures", pictures),
            ("tarnholdprefabs", templates),
            ("tarnholdsounds", sounds),
        ];
        // Lists the four bundles, one name per line. The manifest is appended to them only for
        // writing, so it does not list itself; a new bundle belongs in the array above, which
        // feeds both.
        manifest.AddText(Platform, string.Join('\n', bundles.Select(bundle => bundle.Name)), AssetKind.Manifest);
        foreach (var (name, plan) in bundles.Append((Platform, manifest)))
            output.Write($"{BundleFolder}/{name}", plan);
        output.Write(PackedResources.BundlePath, resources);

        // The extra 1 drops the slash: for "pages/help.html" the name starts at index 6 and is
        // "help.html".
        IEnumerable<(string Name, string Path)> FilesOf(string folder) =>
            sources.Folder.Files(folder).Select(path => (sources.Folder.NameOf(path)[(folder.Length + 1)..], path));
    }
}
