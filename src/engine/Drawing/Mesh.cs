namespace Tarnhold.Engine;

/// <summary>Triangles with a picture on them. To change the shape, make a new mesh.</summary>
/// <param name="vertices">In local space.</param>
/// <param name="uvs">For each vertex, shares of the picture's size from its bottom left.</param>
/// <param name="triangles">Three vertex indices each.</param>
public sealed class Mesh(Vector2[] vertices, Vector2[] uvs, int[] triangles)
{
    public IReadOnlyList<Vector2> Vertices => vertices;

    public IReadOnlyList<Vector2> Uvs => uvs;

    public IReadOnlyList<int> Triangles => triangles;

    internal Rect Bounds { get; } = DrawList.BoundsOf(vertices);
}
