using System.Runtime.InteropServices;

namespace Tarnhold.Engine;

/// <summary>
/// What a frame shows, as a flat list. Comparing two lists tells whether and where the screen changed, so nothing in
/// the scene has to announce its changes.
/// </summary>
public sealed class DrawList
{
    internal static readonly Rect Screen = new(Vector2.Zero, App.ScreenSize);

    private const float Invisible = 0.002f;

    private readonly List<DrawItem> _items = [];
    private readonly List<int> _layerEnds = [];
    private DrawItem _current;
    private Rect _clip;
    private int _clipDepth;

    internal ReadOnlySpan<DrawItem> Items => CollectionsMarshal.AsSpan(_items);

    /// <summary>
    /// Counts of first items, from the fewest, that end with a subtree that <see cref="Node.CachesDrawing"/>.
    /// </summary>
    internal ReadOnlySpan<int> LayerEnds => CollectionsMarshal.AsSpan(_layerEnds);

    /// <summary>Items of pictures that are transparent or under an opaque picture, and may soon show.</summary>
    internal List<DrawItem> Upcoming { get; } = [];

    /// <summary>
    /// Items with pictures that a plain colour hides from the whole screen, such as the black of a room change. They
    /// show as soon as it lifts.
    /// </summary>
    internal List<DrawItem> Covered { get; } = [];

    /// <summary>Adds a picture stretched over a rectangle or, without one, the rectangle itself.</summary>
    public void AddPicture(Picture? picture, Rect rect, FillKind fill = FillKind.None, float amount = 1)
    {
        if (picture is { IsDestroyed: true } || rect.IsEmpty || (fill != FillKind.None && amount <= 0))
            return;

        FillKind partial = amount < 1 ? fill : FillKind.None;
        Add(_current with { Picture = picture, Rect = rect, Fill = partial, Amount = amount }, rect);
    }

    public void AddText(TextBlock block, Vector2 topLeft, float typedShare = 1)
    {
        var rect = new Rect(topLeft.X, topLeft.Y - block.Size.Y, block.Size.X, block.Size.Y);
        int typed = (int)(block.Glyphs.Count * typedShare);
        Add(
            _current with { Kind = DrawItem.Kinds.Text, Shape = block, Rect = rect, Amount = typed },
            rect.Inflate(block.Style.Size / 2));
    }

    public void AddLine(Vector2[] points, float width)
    {
        if (points.Length < 2)
            return;

        Rect bounds = BoundsOf(points).Inflate(width);
        Add(_current with { Kind = DrawItem.Kinds.Line, Shape = points, Amount = width }, bounds);
    }

    public void AddMesh(Mesh mesh, Picture? picture) =>
        Add(_current with { Kind = DrawItem.Kinds.Mesh, Shape = mesh, Picture = picture }, mesh.Bounds);

    internal static Rect BoundsOf(ReadOnlySpan<Vector2> points)
    {
        Rect bounds = points.IsEmpty ? default : new Rect(points[0], points[0]);
        foreach (Vector2 point in points)
            bounds = new Rect(Vector2.Min(bounds.Min, point), Vector2.Max(bounds.Max, point));
        return bounds;
    }

    /// <summary>Whether the frame shows one plain colour and nothing else, as in the black of a room change.</summary>
    internal bool IsBlackedOut => _items is [{ Picture: null } cover] && CoversScreen(cover, cover.Bounds);

    internal void Capture(World world)
    {
        _items.Clear();
        Upcoming.Clear();
        Covered.Clear();
        _layerEnds.Clear();
        _clip = Screen;
        foreach (Canvas canvas in world.Canvases)
        {
            Vector2 shift = -(canvas.Camera?.LocalPosition ?? Vector2.Zero) * canvas.ScaleFactor;
            Matrix3x2 parent = canvas.Node.Parent?.LocalToWorld ?? Matrix3x2.Identity;
            Visit(canvas.Node, parent * Matrix3x2.CreateTranslation(shift), 1);
        }
    }

    /// <summary>Adds a fill or, given one, a text on top of all that was captured. Both are in screen pixels.</summary>
    internal void AddOverlay(Rect area, Rect clip, Color color, TextBlock? text)
    {
        _current = new DrawItem { Matrix = Matrix3x2.Identity, Color = color };
        if (text is null)
        {
            AddPicture(null, area.Intersect(clip));
            return;
        }

        Vector2 spare = area.Size - text.Size;
        Rect outer = BeginClip(DrawItem.Kinds.BeginClip, clip, Matrix3x2.Identity);
        AddText(text, new Vector2(area.Min.X + spare.X * (int)text.Style.Align / 2, area.Max.Y - spare.Y / 2));
        EndClip(outer);
    }

    /// <summary>The part of the screen in which two frames can differ.</summary>
    internal Rect DifferenceFrom(DrawList other)
    {
        ReadOnlySpan<DrawItem> these = Items;
        ReadOnlySpan<DrawItem> those = other.Items;
        while (!these.IsEmpty && !those.IsEmpty && these[^1] == those[^1])
        {
            these = these[..^1];
            those = those[..^1];
        }

        Rect changed = default;
        for (int i = 0; i < Math.Max(these.Length, those.Length); i++)
        {
            if (i < these.Length && i < those.Length && these[i] == those[i])
                continue;
            changed = changed.Union(i < these.Length ? these[i].Bounds : default);
            changed = changed.Union(i < those.Length ? those[i].Bounds : default);
        }

        return changed;
    }

    private void Visit(Node node, Matrix3x2 parentMatrix, float opacity)
    {
        SceneObject sceneObject = node.SceneObject;
        Matrix3x2 matrix = node.LocalToParent * parentMatrix;
        opacity *= node.Opacity;
        if (sceneObject.Find<Graphic>() is { Enabled: true } graphic)
        {
            Draw(graphic, matrix, opacity);
            opacity *= graphic.FadesChildren ? graphic.Alpha : 1;
        }

        if (sceneObject.Find<Mask>() is not { Enabled: true } mask)
        {
            VisitChildren(node, matrix, opacity);
            if (node.CachesDrawing && _clipDepth == 0 && _items.Count > 0)
                _layerEnds.Add(_items.Count);
            return;
        }

        DrawItem.Kinds kind = mask.Round ? DrawItem.Kinds.BeginRoundClip : DrawItem.Kinds.BeginClip;
        Rect outer = BeginClip(kind, node.Rect, matrix);
        VisitChildren(node, matrix, opacity);
        EndClip(outer);
    }

    /// <returns>The clip to go back to.</returns>
    private Rect BeginClip(DrawItem.Kinds kind, Rect rect, Matrix3x2 matrix)
    {
        Rect outer = _clip;
        _clip = _clip.Intersect(rect.Transform(matrix));
        _clipDepth++;
        _items.Add(new DrawItem { Kind = kind, Matrix = matrix, Rect = rect, Bounds = _clip });
        return outer;
    }

    private void EndClip(Rect outer)
    {
        _items.Add(new DrawItem { Kind = DrawItem.Kinds.EndClip, Bounds = _clip });
        _clipDepth--;
        _clip = outer;
    }

    private void VisitChildren(Node node, Matrix3x2 matrix, float opacity)
    {
        for (int i = 0; i < node.Children.Count; i++)
        {
            Node child = node.Children[i];
            if (child.SceneObject.IsActiveInScene && child.SceneObject.Find<Canvas>() is null)
                Visit(child, matrix, opacity);
        }
    }

    private void Draw(Graphic graphic, Matrix3x2 matrix, float opacity)
    {
        Color color = graphic.Color * graphic.Tint;
        Outline? outline = graphic.Find<Outline>() is { Enabled: true } found ? found : null;
        _current = new DrawItem
        {
            Matrix = matrix,
            Color = color.WithAlpha(Math.Min(1, color.A * opacity)),
            OutlineColor = outline?.Color ?? default,
            OutlineWidth = outline?.Width ?? 0,
            Material = graphic.Material,
            MaterialRevision = graphic.Material?.Revision ?? 0,
        };
        try
        {
            graphic.Draw(this);
        }
        catch (Exception exception)
        {
            graphic.Enabled = false;
            Faults.Report(exception, graphic.SceneObject);
        }
    }

    private void Add(in DrawItem item, Rect localBounds)
    {
        Rect bounds = localBounds.Inflate(item.OutlineWidth).Transform(item.Matrix).Intersect(_clip);
        if (item.Color.A < Invisible || bounds.IsEmpty)
        {
            if (item.Picture is not null)
                Upcoming.Add(item);
            return;
        }

        if (CoversScreen(item, bounds))
            DropCovered(isBlackout: item.Picture is null);
        _items.Add(item with { Bounds = bounds });
    }

    // The canvas is a fraction of a pixel taller than the design, hence the margin.
    private bool CoversScreen(in DrawItem item, Rect bounds) =>
        item.IsPlainRectangle
        && item.Picture is null or { IsOpaque: true }
        && _clipDepth == 0
        && bounds.Contains(Screen.Inflate(-0.5f));

    /// <param name="isBlackout">
    /// Whether the cover is a plain colour, such as the black of a room change, which lifts soon. What a picture hides
    /// is only kept if it is ready.
    /// </param>
    private void DropCovered(bool isBlackout)
    {
        foreach (ref readonly DrawItem covered in Items)
        {
            if (covered.Picture is null)
                continue;
            if (isBlackout)
                Covered.Add(covered);
            else
                Upcoming.Add(covered);
        }

        _items.Clear();
        _layerEnds.Clear();
    }
}
