namespace Tarnhold.Game;

/// <summary>A cube laid flat: points 0 to 3 are one ring, 4 to 7 the other, and spokes join them.</summary>
public static class CubeGraph
{
    public const int PointCount = 8;

    /// <summary>A cross product within this of zero counts as zero.</summary>
    private const float Slack = 1;

    public static IReadOnlyList<(int From, int To)> Lines { get; } =
    [
        (0, 1), (1, 2), (2, 3), (0, 3),
        (4, 5), (5, 6), (6, 7), (4, 7),
        (0, 4), (1, 5), (2, 6), (3, 7),
    ];

    /// <summary>Whether the line of that index crosses any with which it shares no point.</summary>
    public static bool IsCrossed(int line, IReadOnlyList<Vector2> points)
    {
        (int from, int to) = Lines[line];
        return Lines
            .Where(other => other.From != from && other.From != to && other.To != from && other.To != to)
            .Any(other => Cross(points[from], points[to], points[other.From], points[other.To]));
    }

    /// <summary>
    /// Whether segment a-b meets c-d, ends included. Segments on one straight line do, even if they are apart.
    /// </summary>
    public static bool Cross(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        Vector2 first = b - a;
        Vector2 second = d - c;
        Vector2 between = c - a;
        float turn = CrossProduct(first, second);
        float offset = CrossProduct(between, first);
        if (MathF.Abs(turn) <= Slack)
            return MathF.Abs(offset) <= Slack;

        return CrossProduct(between, second) / turn is >= 0 and <= 1 && offset / turn is >= 0 and <= 1;
    }

    private static float CrossProduct(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
