using System.Globalization;
using System.Xml.Linq;

namespace Tarnhold.Pipeline;

/// <summary>
/// Writes part of a view as an SVG document of its own, with the definitions it needs and no others. That text is
/// all that a picture depends on, so it is also the picture's key in the cache.
/// </summary>
internal sealed class SvgExcerpt(ArtLibrary library, SvgFile file)
{
    private static readonly string[] PaintAttributes =
        ["style", "class", "display", "visibility", "opacity", "fill-opacity", "filter", "mask", "clip-path"];

    private readonly HashSet<XElement> _definitions = [];
    private readonly Queue<XElement> _pending = [];

    /// <summary>The parts inside their ancestors' transforms and styles, less the descendants left out.</summary>
    public string Write(IEnumerable<XElement> parts, Func<XElement, bool> leaveOut)
    {
        var root = Shell(file.Root);
        foreach (var part in parts)
        {
            if (part == file.Root)
                root.Add(CopyChildren(part, leaveOut));
            else
                root.Add(part.IsInView() ? InPlace(part, leaveOut) : Use(part));
        }
        return Finish(root);
    }

    /// <summary>A zone as a solid shape, so that it can be measured like any other.</summary>
    public string WriteSolid(XElement zone)
    {
        var root = Shell(file.Root);
        root.Add(InPlace(zone, _ => false));
        foreach (var element in root.Descendants())
        {
            element.Attributes().Where(attribute => PaintAttributes.Contains(attribute.Name.LocalName)).Remove();
            element.SetAttributeValue("fill", "#000");
            element.SetAttributeValue("stroke", "none");
        }
        return Finish(root);
    }

    /// <summary>The SVG library multiplies a colour matrix's offsets by 255, but Skia takes them in 0 to 1.</summary>
    private static void RescaleOffsets(XAttribute matrix)
    {
        if (SvgSyntax.Numbers(matrix.Value) is not { Length: 20 } numbers)
            return;
        matrix.Value = string.Join(' ', numbers
            .Select((number, index) => index % 5 == 4 ? number / 255 : number)
            .Select(number => number.ToString("0.########", CultureInfo.InvariantCulture)));
    }

    private XElement InPlace(XElement part, Func<XElement, bool> leaveOut)
    {
        var copy = Copy(part, leaveOut);
        copy.SetAttributeValue("display", null);
        foreach (var ancestor in part.Ancestors().SkipLast(1))
        {
            var shell = Shell(ancestor);
            shell.SetAttributeValue("display", null);
            shell.Add(copy);
            copy = shell;
        }
        return copy;
    }

    private XElement Use(XElement definition)
    {
        Need(definition);
        return new XElement(SvgSyntax.Namespace + "use", new XAttribute("href", "#" + definition.Id()));
    }

    private XElement Copy(XElement element, Func<XElement, bool> leaveOut)
    {
        var copy = Shell(element);
        copy.Add(CopyChildren(element, leaveOut));
        return copy;
    }

    private IEnumerable<XElement> CopyChildren(XElement parent, Func<XElement, bool> leaveOut) =>
        parent.Elements().Where(child => child.IsShape() && !leaveOut(child)).Select(child => Copy(child, leaveOut));

    private XElement Shell(XElement element)
    {
        NeedReferencesOf(element);
        return new XElement(element.Name, element.Attributes());
    }

    private void NeedReferencesOf(XElement element)
    {
        foreach (var (id, isUrl) in element.References())
        {
            if (library.Resolve(file, element, id, isUrl) is { } target)
                Need(target);
        }
    }

    private void Need(XElement definition)
    {
        if (_definitions.Add(definition))
            _pending.Enqueue(definition);
    }

    private string Finish(XElement root)
    {
        foreach (var style in file.Styles)
            Need(style);

        var needed = new List<XElement>();
        while (_pending.TryDequeue(out var definition))
        {
            needed.Add(definition);
            foreach (var element in definition.DescendantsAndSelf())
                NeedReferencesOf(element);
        }

        // A shape that is both drawn and referred to appears twice. Only the whole one, in the defs, keeps its id.
        var defs = new XElement(SvgSyntax.Namespace + "defs", needed);
        var neededIds = needed.Select(SvgSyntax.Id).ToHashSet();
        root.Descendants().Concat(defs.Elements().Descendants())
            .Attributes("id").Where(id => neededIds.Contains(id.Value)).Remove();
        defs.Elements().Descendants().Where(each => each.HasClass("zone") || each.HasClass("hint")).Remove();
        root.AddFirst(defs);
        foreach (var matrix in defs.Descendants(SvgSyntax.Namespace + "feColorMatrix").Attributes("values"))
            RescaleOffsets(matrix);

        root.SetAttributeValue("viewBox", file.View with { X = 0, Y = 0 });
        root.SetAttributeValue("width", file.View.Width);
        root.SetAttributeValue("height", file.View.Height);
        root.SetAttributeValue("overflow", "visible");
        return root.ToString(SaveOptions.DisableFormatting);
    }
}
