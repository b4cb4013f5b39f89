/*
 * Loads one SVG drawing, reports mistakes in its structure, and answers lookups by id, line and
 * coordinates. The constructor parses and indexes; later calls just read what it stored. It also
 * attaches the object to the root element, so code that holds a bare element gets back here
 * through Of. SvgSyntax parses the attribute values, and a wrong count of numbers becomes a
 * ContentException that carries the element's line.
 */
using System.Xml;
using System.Xml.Linq;

namespace Tarnhold.Pipeline;

/// <summary>One view, parsed. The tree is never changed, so pictures can be taken from it on many threads.</summary>
internal sealed class SvgFile
{
    private readonly Dictionary<string, XElement> _elements = [];
    private Box? _view;

    /// <summary>A file that cannot be parsed is reported, and is empty.</summary>
    public SvgFile(string path, string name, Report report)
    {
        Path = path;
        Name = name;
        try
        {
            Root = XElement.Load(path, LoadOptions.SetLineInfo);
        }
        catch (XmlException error)
        {
            report.Error(new(path, error.LineNumber), $"Not valid SVG: {error.Message}");
            // An empty root with a 1 by 1 viewBox lets the rest of the constructor, and later
            // View, run without a special case. Only malformed XML ends up here; a file that
            // cannot be opened still throws.
            Root = new XElement(SvgSyntax.Namespace + "svg", new XAttribute("viewBox", "0 0 1 1"));
        }

        Root.AddAnnotation(this);
        // For a viewBox such as "0 0 100" Numbers throws before the assignment, so _view stays
        // null, just as it does when the attribute is missing.
        report.Try(() => _view = Numbers(Root, "viewBox", 4) is { } numbers ? new Box(numbers) : null);

        foreach (var element in Root.Descendants())
        {
            if (element.Name.LocalName is "text" or "image" or "feImage")
                report.Error(At(element), $"No <{element.Name.LocalName}>: words are labels, digits are paths.");
            // TryAdd keeps the first element under an id, so Find goes on returning that one.
            // Descendants leaves out the root, whose own id is therefore not indexed.
            if (element.Id() is { } id && !_elements.TryAdd(id, element))
                report.Error(At(element), $"Duplicate id '{id}', first used on line {At(_elements[id]).Line}.");
        }
        Styles = [.. Root.Descendants(SvgSyntax.Namespace + "style")];
        OverLayers = [.. Root.Descendants().Where(IsOverLayer)];

        // Picks outermost layers: when one "over" group holds another, the inner one fails the
        // test on its parent. The parent is never null, because the root is not among the
        // descendants.
        static bool IsOverLayer(XElement element) =>
            element.HasClass("over")
            && element.IsInView()
            && !element.Parent!.IsWithinClass("over")
            && !element.IsWithinClass("loose")
            && !element.IsWithinClass("hint");
    }

    public string Path { get; }

    /// <summary>The path from the content folder, with which the names of its pictures begin.</summary>
    public string Name { get; }

    public XElement Root { get; }

    /// <summary>A file that only holds definitions needs none.</summary>
    public Box View => _view ?? throw new ContentException(At(Root), "The picture has no viewBox.");

    public IReadOnlyList<XElement> Styles { get; }

    public IReadOnlyList<XElement> OverLayers { get; }

    public IEnumerable<string> Ids => _elements.Keys;

    /// <summary>
    /// Climbs to the root, where the constructor left the annotation, so the element must belong to
    /// a tree loaded by this class.
    /// </summary>
    public static SvgFile Of(XElement element) => element.AncestorsAndSelf().Last().Annotation<SvgFile>()!;

    /// <summary>
    /// An element that was not parsed from text, like the root made for a malformed file, has line
    /// number 0, which becomes 1.
    /// </summary>
    public SourceLine At(XElement element) => new(Path, Math.Max(1, ((IXmlLineInfo)element).LineNumber));

    public XElement? Find(string id) => _elements.GetValueOrDefault(id);

    /// <summary>The element that a template or table names.</summary>
    public XElement Shape(string id, SourceLine at)
    {
        if (Find(id) is { } element && IsPaintable(element))
            return element;

        var known = _elements.Where(each => IsPaintable(each.Value)).Select(each => each.Key);
        throw new ContentException(at, $"Unknown picture '{id}' in {Name}.{Spelling.Suggest(id, known)}");

        static bool IsPaintable(XElement element) => element.IsShape() || element.Name.LocalName == "symbol";
    }

    public float[]? Numbers(XElement element, string attribute, int count)
    {
        if (element.Attribute(attribute) is not { } text)
            return null;
        var numbers = SvgSyntax.Numbers(text.Value);
        return numbers.Length == count
            ? numbers
            : throw new ContentException(At(element), $"{attribute} takes {count} numbers, not '{text.Value}'.");
    }

    /// <summary>The element's <c>data-box</c> in the view's coordinates.</summary>
    public Box? FixedBox(XElement element) =>
        Numbers(element, "data-box", 4) is { } box ? Box.From(element.ToView().MapRect(new Box(box).ToRect())) : null;

    /// <summary>The element's <c>data-pivot</c> in the view's coordinates.</summary>
    public Vector2? Pivot(XElement element)
    {
        // No match means that the attribute is missing, since Numbers has already thrown for any
        // count but two.
        if (Numbers(element, "data-pivot", 2) is not [var x, var y])
            return null;
        var point = element.ToView().MapPoint(x, y);
        return new Vector2(point.X, point.Y);
    }
}
