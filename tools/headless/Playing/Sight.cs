namespace Tarnhold.Headless;

/// <summary>What a player can see of the current run's scene. It changes nothing.</summary>
public static class Sight
{
    private const int AimingSteps = 9;

    /// <summary>Points of a rectangle as shares of its size, from the middle outwards.</summary>
    private static readonly Vector2[] s_aims =
    [
        .. Enumerable.Range(0, AimingSteps * AimingSteps)
            .Select(i => new Vector2(i % AimingSteps + 0.5f, i / AimingSteps + 0.5f) / AimingSteps)
            .OrderBy(share => Vector2.DistanceSquared(share, new Vector2(0.5f))),
    ];

    /// <summary>The active nodes, from back to front.</summary>
    public static List<Node> ActiveNodes()
    {
        List<Node> nodes = [];
        Collect(Scenes.Roots, nodes);
        return nodes;
    }

    /// <summary>The active nodes of a name, front-most first. "a/b" is a node "b" anywhere below a node "a".</summary>
    public static IEnumerable<Node> FindAll(string target)
    {
        string[] names = target.Split('/');
        return Enumerable.Reverse(ActiveNodes())
            .Where(node => node.Name == names[^1] && LiesBelow(node, names.AsSpan(..^1)));
    }

    /// <summary>A screen point at which a click lands on the node or on a part of it, if there is one.</summary>
    public static Vector2? AimAt(Node node)
    {
        if (!node.SceneObject.IsActiveInScene)
            return null;

        var screen = new Rect(Vector2.Zero, App.ScreenSize);
        foreach (Vector2 share in s_aims)
        {
            Vector2 point = node.ToWorld(node.Rect.At(share));
            if (screen.Contains(point) && Pointer.HitAt(point) is { } hit && Reaches(hit.Node, node))
                return point;
        }

        return null;
    }

    /// <summary>The labels on screen whose text is cut off or has a character that no font holds.</summary>
    public static IEnumerable<string> TextProblems() => Labels()
        .Where(label => label.Overflows || label.Block.HasMissingGlyphs)
        .Select(label => $"{label.SceneObject.Path} {(label.Overflows ? "overflows" : "lacks a glyph")}: {label.Text}");

    public static IEnumerable<Label> Labels() => ActiveNodes()
        .Select(node => node.SceneObject.Find<Label>())
        .OfType<Label>()
        .Where(label => label is { Enabled: true, Alpha: > 0, Text.Length: > 0 });

    /// <summary>A part with a handler of its own takes the click for itself.</summary>
    private static bool Reaches(Node hit, Node target) =>
        hit == target
        || (hit.IsWithin(target) && (Pointer.HandlerOf<IPointerHandler>(hit.SceneObject) == target.SceneObject
            || target.SceneObject.Find<IPointerHandler>() is null));

    private static bool LiesBelow(Node node, ReadOnlySpan<string> ancestors)
    {
        for (Node? above = node.Parent; above is not null && !ancestors.IsEmpty; above = above.Parent)
        {
            if (above.Name == ancestors[^1])
                ancestors = ancestors[..^1];
        }

        return ancestors.IsEmpty;
    }

    private static void Collect(IReadOnlyList<Node> siblings, List<Node> into)
    {
        foreach (Node node in siblings)
        {
            if (!node.SceneObject.IsActiveInScene)
                continue;
            into.Add(node);
            Collect(node.Children, into);
        }
    }
}
