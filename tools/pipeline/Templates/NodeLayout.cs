using System.Xml.Linq;

namespace Tarnhold.Pipeline;

/// <summary>Turns where things were drawn, and what a template overrides, into the rectangles of its nodes.</summary>
internal sealed class NodeLayout(PictureCatalog pictures)
{
    private static readonly Vector2 Half = new(0.5f);
    private static readonly Vector2 FlipY = new(1, -1);
    private static readonly Frame Canvas = new(new Vector2(1136, 640), Vector2.Zero, null, Vector2.Zero);

    private readonly Dictionary<PlannedNode, Frame> _frames = [];

    /// <summary>Parents first.</summary>
    public void Place(PlannedNode node, TemplateData.NodeData data)
    {
        var source = node.Source;
        var parent = node.Parent is null ? Canvas : _frames.GetValueOrDefault(node.Parent, Canvas);
        var shown = node.Area ?? node.Picture?.Element;
        var box = node.Area is { } area ? pictures.Measure(area)
            : node.Picture is { } picture ? pictures.Baked(picture)?.Box
            : node.IsView ? node.Art!.View
            : null;
        Box? spot = node.CentredOn is { } element ? pictures.Measure(element) : null;

        var drawnAt = box is null || shown is null ? null : DrawnOffset(node, parent, shown, box.Value);
        var stretches = source["anchor"] is YamlScalar anchor && anchor.AsOneOf("anchor", "stretch") is not null;
        var fills = stretches && drawnAt is null && node.Area is null && spot is null;
        var size = source["size"]?.AsVector2() ?? (fills ? null : (box ?? spot)?.Size) ?? parent.Size;
        var covers = box is null && spot is null && (source["pos"] ?? source["size"] ?? source["anchor"]) is null;

        data.Pivot = source["pivot"]?.AsVector2() ?? PivotOf(shown, box) ?? Half;
        data.AnchorMin = stretches || covers ? Vector2.Zero : source["anchor"]?.AsVector2() ?? Half;
        data.AnchorMax = stretches || covers ? Vector2.One : data.AnchorMin;
        data.SizeBeyondAnchor = size - parent.Size * (data.AnchorMax - data.AnchorMin);

        // Points are measured from the parent's centre.
        var anchorPoint = (Vector2.Lerp(data.AnchorMin, data.AnchorMax, data.Pivot) - Half) * parent.Size;
        var centreToPivot = (data.Pivot - Half) * size;
        var pivotPoint = source["pos"]?.AsVector2() + anchorPoint
            ?? parent.OffsetOf(spot) + centreToPivot
            ?? drawnAt + (data.Pivot - Half) * box?.Size
            ?? (stretches || covers || source["anchor"] is null ? centreToPivot : anchorPoint);
        data.AnchoredPosition = pivotPoint - anchorPoint;

        // What is drawn inside a node moves with it. What is merely listed in a group stays where it was drawn.
        var centreInView = node.IsView ? (node.Area is null && drawnAt is not null ? box!.Value : node.Art!.View).Centre
            : drawnAt is not null && !PictureBaker.IsLoose(shown!) ? box!.Value.Centre
            : parent.CentreInView + (pivotPoint - centreToPivot) * FlipY;
        _frames[node] = new Frame(size, centreInView, shown, box?.Centre ?? Vector2.Zero);
    }

    /// <summary>From the parent's centre to where an element was drawn; null if it has no place here.</summary>
    private static Vector2? DrawnOffset(PlannedNode node, Frame parent, XElement element, Box box)
    {
        var file = SvgFile.Of(element);
        var isLoose = PictureBaker.IsLoose(element);
        if (node.IsView && node.Area is null)
            return file == node.Art && !isLoose ? (box.Centre - file.View.Centre) * FlipY : null;
        if (isLoose && element.Ancestors().Contains(parent.Shown) && parent.Shown != file.Root)
            return (box.Centre - parent.ShownCentre) * FlipY;
        return file == node.Parent?.Art && !isLoose ? parent.OffsetOf(box) : null;
    }

    private static Vector2? PivotOf(XElement? element, Box? box) =>
        element is not null && SvgFile.Of(element).Pivot(element) is { } point && box is { } rectangle
            ? Half + (point - rectangle.Centre) * FlipY / rectangle.Size
            : null;

    /// <summary>What the children of a node are placed by.</summary>
    /// <param name="CentreInView">The node's centre in the coordinates of its art.</param>
    /// <param name="Shown">The element that gave the node its size.</param>
    /// <param name="ShownCentre">Where that element's centre was drawn.</param>
    private sealed record Frame(Vector2 Size, Vector2 CentreInView, XElement? Shown, Vector2 ShownCentre)
    {
        public Vector2? OffsetOf(Box? box) => (box?.Centre - CentreInView) * FlipY;
    }
}
