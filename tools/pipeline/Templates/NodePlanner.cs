/*
 * Decides which art a node works with, which elements of that art give it a picture, a rectangle
 * or a centre, and which components it ends up with. Plan goes from the art to the written
 * components, then the shorthand keys, the search in the art and finally the look, which builds on
 * all of these. The results are left on the PlannedNode for value compilation and layout to read.
 * Parents must be planned before their children, because a node without its own art takes its
 * parent's.
 */
using System.Xml.Linq;

namespace Tarnhold.Pipeline;

/// <summary>Works out what a node shows and which components it has, written or implied.</summary>
internal sealed class NodePlanner(ContentSources sources)
{
    private const string NoPicture = "none";

    private readonly Report _report = sources.Report;

    public void Plan(PlannedNode node)
    {
        node.Art = node.Parent?.Art;
        if (node.Source["art"] is { } art)
            _report.Try(() => node.Art = sources.Art.Open(art.AsText(), art.At));

        // Written components come before the shorthands, so that Ensure finds and reuses them.
        // Each has its own Try, so one unknown class does not cost the node its other components.
        foreach (var component in node.Source.Components.Values)
            _report.Try(() => node.Components.Add(new PlannedComponent(ClassOf(component.ClassName), component)));
        _report.Try(() => AddShorthands(node));

        // AddLook relies on what the search found, so it is skipped when that fails. The node then
        // gets an Image anyway, which leaves values elsewhere in the template something to refer
        // to.
        if (_report.Try(() => FindInArt(node)))
            _report.Try(() => AddLook(node));
        else
            Ensure(node, typeof(Image), node.Source.At);
    }

    private static PlannedComponent Ensure(PlannedNode node, Type type, SourceLine at)
    {
        // A written component of a derived class counts too: a node with its own kind of Button
        // gets no second, plain one.
        if (node.Find(type) is { } written)
            return written;
        var component = new PlannedComponent(type, new ComponentSource(new YamlScalar(at, type.Name)));
        node.Components.Add(component);
        return component;
    }

    /// <summary>Sets the first member that fits, unless the template sets it by name.</summary>
    private static void Fill(PlannedComponent component, Func<TemplateMember, bool> fits, YamlValue value)
    {
        if (TemplateSchema.MembersOf(component.Type).Values.FirstOrDefault(fits) is { } member)
            component.Source.SetIfUnset(new YamlScalar(value.At, member.Name), value);
    }

    private static bool IsTextId(TemplateMember member) => member.Info.IsDefined(typeof(Game.TextIdAttribute), true);

    private static bool AnswersPointer(PlannedComponent component) => GameCode.AnswersPointer(component.Type);

    private Type ClassOf(YamlScalar name) => sources.Code.Schema.Components.GetValueOrDefault(name.Text)
        ?? throw ContentException.Unknown(name.At, "class", name.Text, sources.Code.Schema.Components.Keys);

    private void AddShorthands(PlannedNode node)
    {
        if (node.Source["click"] is { } calls)
            Fill(Ensure(node, typeof(Button), calls.At), member => member.Name == nameof(Button.OnClick), calls);
        if (node.Source["say"] is { } saying)
            Fill(Ensure(node, ClassOf(new(saying.At, "ComponentFloatingText")), saying.At), IsTextId, saying);
        if (node.Source["text"] is { } text)
        {
            Ensure(node, typeof(Label), text.At);
            var setter = Ensure(node, ClassOf(new(text.At, "SetTextId")), text.At);
            Fill(setter, IsTextId, text);
            // The name self is looked up from this node, so the setter is tied to the Label
            // ensured above.
            Fill(setter, member => member.Type == typeof(Label), new YamlScalar(text.At, "self"));
        }
    }

    private void FindInArt(PlannedNode node)
    {
        var source = node.Source;
        // A view's own art is what it shows, but its area and at say where it lies in the art of
        // its parent. A view at the root has no such surroundings.
        var surroundings = node.IsView ? node.Parent?.Art : node.Art;
        if (source["area"] is { } area)
            node.Area = sources.Pictures.Element(area, surroundings);
        if (source["at"] is { } at)
            node.CentredOn = sources.Pictures.Element(at, surroundings);

        if (source["picture"] is { } picture)
        {
            // Returning here also keeps the element of the node's name from being used as its
            // picture. An area or centre found above still holds.
            if (picture.AsText() == NoPicture)
                return;
            node.Picture = sources.Pictures.Request(picture, node.Art);
            // The element of the node's name decides the place only if the template gives neither
            // area nor at.
            if (node is { Area: null, CentredOn: null } && Namesake(node) is { } standIn)
                TakePlaceOf(node, node.Picture, standIn);
        }
        else if (node is { Area: null, IsView: false, Art: { } art } && source.Name == PictureCatalog.Backdrop)
            node.Picture = sources.Pictures.Request(art, source.Name, source.At);
        else if (node.Area is null && Namesake(node) is { } element)
        {
            // A zone only marks out a rectangle, and a label draws its own text, so both take the
            // element's bounds without its picture.
            if (element.IsWithinClass("zone") || node.Find(typeof(Label)) is not null)
                node.Area = element;
            else
                node.Picture = sources.Pictures.Request(node.Art!, source.Name, source.At);
        }
    }

    private static XElement? Namesake(PlannedNode node) =>
        !node.IsView && node.Art?.Find(node.Source.Name) is { } element && element.IsInView() ? element : null;

    /// <summary>A picture from elsewhere goes where the element of the node's name was drawn.</summary>
    private void TakePlaceOf(PlannedNode node, PictureRequest picture, XElement standIn)
    {
        if (PictureBaker.IsLoose(standIn) || (picture.File == node.Art && !PictureBaker.IsLoose(picture.Element)))
            return;

        var isZone = standIn.IsWithinClass("zone");
        if (isZone && picture.Border != Vector4.Zero)
            node.Area = standIn;
        else
            node.CentredOn = standIn;
        if (!isZone)
            sources.Pictures.Request(node.Art!, node.Source.Name, node.Source.At);
    }

    /// <summary>Gives the node its image, if it needs one, and applies the keys that images and labels share.</summary>
    private static void AddLook(PlannedNode node)
    {
        var source = node.Source;
        // A written hit wins, even when it is false on a node whose components answer the pointer.
        var hit = source["hit"]?.AsBool() ?? node.Components.Exists(AnswersPointer);
        var graphic = node.Find(typeof(Graphic));
        if (graphic is null && !NeedsImage(node, hit))
        {
            CheckIsMeantToBeEmpty(node, hit);
            return;
        }

        // A picture can only be shown by an Image, so one is added even beside another kind of
        // graphic. The check that follows then rejects the pair.
        if (graphic is null || node.Picture is not null)
            graphic = Ensure(node, typeof(Image), source.At);
        if (node.Components.FindAll(each => each.Type.IsAssignableTo(typeof(Graphic))) is [var one, var other, ..])
            throw new ContentException(source.At, $"A node cannot have both {one.Type.Name} and {other.Type.Name}.");

        var values = graphic.Values;
        values[nameof(Graphic.Clickable)] = hit;
        // Without a picture an Image is blank unless the color key or its own Color field is
        // given. Alpha alone leaves it blank.
        if (node.Picture is not null)
            values[nameof(Image.Picture)] = node.Picture.Name;
        else if (graphic.Type.IsAssignableTo(typeof(Image)))
            values[nameof(Image.Blank)] = source["color"] is null && !graphic.Source.Has(nameof(Graphic.Color));

        // A written alpha replaces the one within the colour. With alpha 0.5 and no color, the
        // result is white at half opacity.
        if (source["color"] is not null || source["alpha"] is not null)
        {
            var color = source["color"] is { } given ? Palette.Read(given) : Color.White;
            values[nameof(Graphic.Color)] = Palette.ToJson(color.WithAlpha(source["alpha"]?.AsFloat() ?? color.A));
        }
    }

    /// <summary>
    /// Being clickable or having an alpha is not enough by itself. A size with alpha 0 gives an
    /// image, for instance, while alpha 0 without a place, picture, area or color does not, and is
    /// then rejected as a mistake.
    /// </summary>
    private static bool NeedsImage(PlannedNode node, bool hit)
    {
        var source = node.Source;
        var hasPlace = node.CentredOn is not null || source["size"] is not null;
        return node.Picture is not null
            || node.Area is not null
            || source["color"] is not null
            || (hasPlace && source["alpha"] is not null)
            || (hit && (hasPlace || source["hit"] is not null || source["click"] is not null));
    }

    /// <summary>A misspelt name would otherwise give a hotspot that nobody can see or tap.</summary>
    private static void CheckIsMeantToBeEmpty(PlannedNode node, bool hit)
    {
        var source = node.Source;
        // An alpha needs an image to apply to, so it is an error here whatever else the node has.
        // A clickable node may go without an image if it has children or is the root.
        if (source["alpha"] is null && !(hit && source.Children.Count == 0 && node.Parent is not null))
            return;

        var suggestion = Spelling.Suggest(source.Name, node.Art?.Ids ?? []);
        var advice = suggestion is "" ? " Give it a picture, an area, a size or a color." : suggestion;
        throw new ContentException(source.At, $"'{source.Name}' has no image: the art has no such element.{advice}");
    }
}
