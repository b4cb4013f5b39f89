using System.Collections.Concurrent;
using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;

namespace Tarnhold.Pipeline;

/// <summary>Bakes the pictures of one view, given which of its elements are cut out.</summary>
internal sealed class PictureBaker(ArtLibrary library, ContentCache cache, SvgFile file, IReadOnlySet<XElement> cutOuts)
    : IDisposable
{
    /// <summary>Pixels to the canvas unit.</summary>
    public const float Scale = 2;

    /// <summary>Raise this when the same SVG should give other pixels, so that the cache is passed by.</summary>
    private const string Version = "picture 3";

    /// <summary>A hint fills much the same frame whatever it shows, so its resolution follows from its crop.</summary>
    private const float HintPixels = 1600;

    private readonly ConcurrentDictionary<string, Glaze> _glazes = [];

    /// <summary>Whether the element has no place in the view.</summary>
    public static bool IsLoose(XElement element) => element.IsWithinClass("loose") || !element.IsInView();

    public BakedPicture Backdrop() => Bake(
        Excerpt([file.Root], each => IsApart(each) || cutOuts.Contains(each)),
        file.Root,
        file.View,
        ScaleOf(file.Root),
        GlazeWithout(cutOuts.Contains));

    public BakedPicture WholeView() =>
        Bake(Excerpt([file.Root], IsApart), file.Root, file.View, ScaleOf(file.Root), GlazeWithout(_ => false));

    public BakedPicture CutOut(XElement element)
    {
        bool IsLeftOut(XElement each) => cutOuts.Contains(each) || IsApartFrom(element, each);

        var document = Excerpt([element], IsLeftOut);
        // A group whose members are all nodes of their own is still their parent, and lies where they do.
        if (element.HasElements && !Paints(element, IsLeftOut))
            return Bake(document, element, Measure(element), scale: 0, glaze: null);

        var isUnglazed = IsLoose(element) || element.IsWithinClass("over");
        var glaze = isUnglazed ? null : GlazeWithout(cutOuts.Contains);
        return Bake(document, element, file.FixedBox(element), ScaleOf(element), glaze);
    }

    public BakedPicture Hint(HintPicture hint)
    {
        // Showing an element also opens the hint groups that it lies in, but not their other children.
        bool IsHidden(XElement each) =>
            hint.Hide.Contains(each)
            || each.HasClass("zone")
            || (each.IsWithinClass("hint") || each.IsWithinClass("loose")
                ? !hint.Show.Any(shown => IsRelated(shown, each))
                : each.HasClass("over"));

        var crop = hint.Crop ?? file.View;
        var scale = Math.Min(2 * Scale, HintPixels / Math.Max(crop.Width, crop.Height));
        return Bake(Excerpt([file.Root], IsHidden), file.Root, crop, scale, GlazeWithout(hint.Hide.Contains));
    }

    /// <summary>The rectangle of an element with everything in it, cut out or not.</summary>
    public Box Measure(XElement element)
    {
        if (file.FixedBox(element) is { } box)
            return box;
        if (element.IsWithinClass("zone") && PlainRectangle(element) is { } rectangle)
            return rectangle;

        bool IsLeftOut(XElement each) => IsApartFrom(element, each);
        var document = element.IsWithinClass("zone") || !Paints(element, IsLeftOut)
            ? new SvgExcerpt(library, file).WriteSolid(element)
            : Excerpt([element], IsLeftOut);
        return Bake(document, element, box: null, Scale, glaze: null, keepImage: false).Box;
    }

    /// <summary>The whole view as a PNG, past the cache. Loose pictures show too, since sheets are all loose.</summary>
    public byte[] Preview(float scale)
    {
        var document = Excerpt([file.Root], each => IsApart(each) && !each.HasClass("loose"));
        using var drawing = new Drawing(document, file.At(file.Root));
        using var raster = drawing.Paint(file.View, scale);
        if (GlazeWithout(_ => false) is { } glaze)
            raster.Glaze(glaze.Raster);
        return raster.EncodePng();
    }

    public void Dispose()
    {
        foreach (var glaze in _glazes.Values)
            glaze.Dispose();
    }

    private static bool IsApart(XElement element) =>
        element.HasClass("zone") || element.HasClass("hint") || element.HasClass("loose") || element.HasClass("over");

    /// <summary>Whether a descendant is no part of a picture. Loose things and light keep their own kind.</summary>
    private static bool IsApartFrom(XElement picture, XElement descendant) =>
        IsLoose(picture) || picture.IsWithinClass("over")
            ? descendant.HasClass("zone") || descendant.HasClass("hint")
            : IsApart(descendant);

    private static bool Paints(XElement element, Func<XElement, bool> isLeftOut) =>
        element.Name.LocalName is not "g"
        || element.Elements().Any(child => child.IsShape() && !isLeftOut(child) && Paints(child, isLeftOut));

    private static bool IsRelated(XElement a, XElement b) =>
        a.AncestorsAndSelf().Contains(b) || b.Ancestors().Contains(a);

    private static Box? PlainRectangle(XElement element)
    {
        float? Length(string name) =>
            float.TryParse(element.Attribute(name)?.Value ?? "0", CultureInfo.InvariantCulture, out var n) ? n : null;

        return element.Name.LocalName == "rect"
            && (Length("x"), Length("y"), Length("width"), Length("height")) is ({ } x, { } y, { } width, { } height)
            ? Box.From(element.ToView().MapRect(SKRect.Create(x, y, width, height)))
            : null;
    }

    private string Excerpt(IEnumerable<XElement> parts, Func<XElement, bool> leaveOut) =>
        new SvgExcerpt(library, file).Write(parts, leaveOut);

    private float ScaleOf(XElement element) => Scale * (file.Numbers(element, "data-scale", 1)?[0] ?? 1);

    private Glaze? GlazeWithout(Func<XElement, bool> isTaken)
    {
        var layers = file.OverLayers.Where(layer => !isTaken(layer)).ToList();
        if (layers.Count == 0)
            return null;
        var document = Excerpt(layers, each => isTaken(each) || (IsApart(each) && !each.HasClass("over")));
        return _glazes.GetOrAdd(document, _ => new Glaze(document, file));
    }

    private BakedPicture Bake(
        string document, XElement element, Box? box, float scale, Glaze? glaze, bool keepImage = true)
    {
        Box? limit = IsLoose(element) ? null : file.View;
        var settings = FormattableString.Invariant($"{box}/{limit}/{scale}/{keepImage}");
        var key = ContentCache.Hash(Version, document, settings, glaze?.Key ?? "");
        return new BakedPicture(key, cache.Get(key, Paint));

        byte[] Paint()
        {
            using var drawing = new Drawing(document, file.At(element));
            using var raster = box is { } given ? drawing.Paint(given, scale) : PaintTrimmed(drawing, limit, scale);
            if (raster is null)
            {
                var advice = "Give it a data-box, or the class zone, or the class loose if it lies outside the view.";
                throw new ContentException(file.At(element), $"'{element.Id()}' paints nothing. {advice}");
            }
            if (glaze is not null)
                raster.Glaze(glaze.Raster);
            return BakedPicture.Pack(raster, keepImage ? raster.Encode() : []);
        }
    }

    private static Raster? PaintTrimmed(Drawing drawing, Box? limit, float scale)
    {
        var reach = drawing.Reach();
        if (limit is { } view)
            reach.Intersect(view.ToRect());
        if (reach.Width <= 0 || reach.Height <= 0)
            return null;

        // On the backdrop's pixel grid, so that the picture fits its hole exactly.
        var pixels = SKRectI.Ceiling(SKMatrix.CreateScale(scale, scale).MapRect(reach), outwards: true);
        var box = new Box(pixels.Left / scale, pixels.Top / scale, pixels.Width / scale, pixels.Height / scale);
        using var raster = drawing.Paint(box, scale);
        return raster.Trim();
    }
}
