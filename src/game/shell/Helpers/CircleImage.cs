namespace Tarnhold.Game;

/// <summary>A disc, sector or ring around the pivot, which the pointer hits only where it is drawn.</summary>
public sealed class CircleImage : BaseImage
{
    /// <summary>The share of the full circle, anticlockwise from three o'clock.</summary>
    public float fillPercent = 1;

    /// <summary>A disc or sector; otherwise a ring.</summary>
    public bool fill = true;

    public float thickness = 5;
    public int segements = 20;

    private Vector2[] innerVertices = [];
    private Vector2[] outterVertices = [];
    private Mesh? _mesh;
    private (Rect, float, bool, float, int) _builtFor;

    public Mesh Mesh
    {
        get
        {
            thickness = Math.Clamp(thickness, 0, Math.Max(0, Node.Size.X / 2));
            var shape = (Node.Rect, fillPercent, fill, thickness, segements);
            if (_mesh is null || shape != _builtFor)
                (_mesh, _builtFor) = (Build(), shape);
            return _mesh;
        }
    }

    private bool IsWhole => fillPercent == 1;

    public override bool Contains(Vector2 point)
    {
        if (ShownPicture is null)
            return base.Contains(point);

        // An open shape is one outline, closed through the centre or back along the inner arc.
        IReadOnlyList<Vector2> vertices = Mesh.Vertices;
        int crossings = IsWhole ? Crossings(outterVertices, point) + Crossings(innerVertices, point)
            : fill ? Crossings(vertices, point)
            : Crossings([.. outterVertices, .. Enumerable.Reverse(innerVertices)], point);
        return crossings % 2 == 1;
    }

    protected override void Draw(DrawList list) => list.AddMesh(Mesh, ShownPicture);

    /// <summary>How many edges of the outline a ray from the point to the right passes.</summary>
    private static int Crossings(IReadOnlyList<Vector2> outline, Vector2 point)
    {
        int count = 0;
        for (int i = 0; i < outline.Count; i++)
        {
            Vector2 from = outline[i];
            Vector2 to = outline[(i + 1) % outline.Count];
            if (from.Y > point.Y != to.Y > point.Y
                && float.Lerp(from.X, to.X, (point.Y - from.Y) / (to.Y - from.Y)) > point.X)
            {
                count++;
            }
        }

        return count;
    }

    private Mesh Build()
    {
        int count = Math.Max(0, (int)(segements * fillPercent));
        float radius = Node.Size.X * Node.Pivot.X;
        outterVertices = Arc(radius, fill && count <= 1 ? 0 : count);
        innerVertices = fill ? [] : Arc(radius - thickness, count);

        Vector2[] vertices = fill
            ? [Vector2.Zero, .. outterVertices]
            : [.. outterVertices.Zip(innerVertices).SelectMany(pair => new[] { pair.First, pair.Second })];
        int joins = count <= 1 ? 0 : IsWhole ? count : count - 1;
        int[] triangles = [.. Enumerable.Range(0, joins).SelectMany(each => Join(each, (each + 1) % count))];

        Rect rect = Node.Rect;
        return new Mesh(vertices, [.. vertices.Select(vertex => (vertex - rect.Min) / rect.Size)], triangles);
    }

    private int[] Join(int from, int to) => fill
        ? [from + 1, 0, to + 1]
        : [2 * from, 2 * from + 1, 2 * to, 2 * from + 1, 2 * to + 1, 2 * to];

    private Vector2[] Arc(float radius, int count) =>
    [
        .. Enumerable.Range(0, count)
            .Select(step => MathF.SinCos(step * MathF.Tau / segements))
            .Select(angle => new Vector2(angle.Cos, angle.Sin) * radius),
    ];
}
