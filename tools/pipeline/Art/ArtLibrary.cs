using System.Collections.Concurrent;
using System.Xml.Linq;

namespace Tarnhold.Pipeline;

/// <summary>The SVG files, and the definitions that they share.</summary>
internal sealed class ArtLibrary
{
    private static readonly string[] SharedFolders = ["art", "characters", "items"];

    private readonly ContentFolder _content;
    private readonly Report _report;
    private readonly ConcurrentDictionary<string, SvgFile> _files = [];
    private readonly Dictionary<string, XElement> _shared = [];

    public ArtLibrary(ContentFolder content, Report report)
    {
        _content = content;
        _report = report;
        var paths = SharedFolders.SelectMany(folder => content.Files(folder, "*.svg"));
        foreach (var file in paths.AsParallel().AsOrdered().Select(Load))
        {
            foreach (var element in file.Root.Descendants(SvgSyntax.Namespace + "defs").Descendants())
            {
                if (element.Id() is not { } id || _shared.TryAdd(id, element) || SvgFile.Of(_shared[id]) == file)
                    continue;
                var first = SvgFile.Of(_shared[id]).At(_shared[id]);
                report.Error(file.At(element), $"Duplicate shared definition '{id}', also in {first.Brief}.");
            }
        }
    }

    public SvgFile Load(string path) => _files.GetOrAdd(path, _ => new SvgFile(path, _content.NameOf(path), _report));

    /// <summary>The file that a template or table names.</summary>
    public SvgFile Open(string name, SourceLine at) => Load(_content.Resolve(name, at));

    /// <summary>What a reference means in a view: its own element first, else a shared definition.</summary>
    public XElement? Resolve(SvgFile view, XElement from, string id, bool isUrl)
    {
        // A shape may have the name of the gradient or filter that it uses, since url() never means a shape.
        return Fit(view.Find(id)) ?? Fit(SvgFile.Of(from).Find(id)) ?? Fit(_shared.GetValueOrDefault(id));

        XElement? Fit(XElement? element) => element is null || (isUrl && element.IsShape()) ? null : element;
    }

    public void CheckReferences(SvgFile file)
    {
        foreach (var element in file.Root.DescendantsAndSelf().Where(each => each.Name.LocalName != "image"))
        {
            foreach (var (id, isUrl) in element.References())
            {
                var target = Resolve(file, element, id, isUrl);
                if (target is null)
                    _report.Error(file.At(element), Spelling.Unknown("definition", id, file.Ids.Concat(_shared.Keys)));
                else if (element.AncestorsAndSelf().Contains(target))
                    _report.Error(file.At(element), $"'{id}' refers to itself. Rename it if a shared one is meant.");
            }
        }
    }
}
