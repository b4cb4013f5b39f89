namespace Tarnhold.Pipeline;

/// <summary>A node of a template as written, with its includes merged in.</summary>
internal sealed class NodeSource(YamlScalar name)
{
    public string Name => name.Text;

    public SourceLine At => name.At;

    public NodeSource? Parent { get; set; }

    public List<NodeSource> Children { get; } = [];

    /// <summary>The keys that start with a small letter, except <c>children</c> and <c>include</c>.</summary>
    public Dictionary<string, YamlValue> Keys { get; } = [];

    public OrderedDictionary<string, ComponentSource> Components { get; } = [];

    /// <summary>The files whose top node this is: more than one when that node includes another file.</summary>
    public List<string> TopOf { get; } = [];

    public YamlValue? this[string key] => Keys.GetValueOrDefault(key) is { IsNothing: false } value ? value : null;

    public IEnumerable<NodeSource> SelfAndAncestors => Parent is null ? [this] : Parent.SelfAndAncestors.Prepend(this);

    /// <summary>In drawing order.</summary>
    public IEnumerable<NodeSource> SelfAndDescendants =>
        Children.SelectMany(child => child.SelfAndDescendants).Prepend(this);

    public string Path => Parent?.Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The node that a value written on this node refers to.</summary>
    public NodeSource Find(string path, SourceLine at)
    {
        var steps = path.Split('/');
        var root = SelfAndAncestors.Last();
        var start = steps[0] switch
        {
            "self" => this,
            "root" => root,
            "top" => SelfAndAncestors.FirstOrDefault(node => node.TopOf.Contains(at.File)) ?? root,
            _ => null,
        };
        var found = start is not null
            ? start.Follow(steps.AsSpan(1), at)
            : SelfAndAncestors.Select(scope => scope.Nearest(steps, at) ?? scope.FollowFromSelf(steps, at))
                .FirstOrDefault(node => node is not null);
        if (found is not null)
            return found;

        var known = root.SelfAndDescendants.Select(node => node.LastSteps(steps.Length));
        throw ContentException.Unknown(at, "node", path, known);
    }

    private string LastSteps(int count) =>
        string.Join('/', SelfAndAncestors.Take(count).Reverse().Select(node => node.Name));

    private NodeSource? FollowFromSelf(string[] steps, SourceLine at) =>
        Name == steps[0] ? Follow(steps.AsSpan(1), at) : null;

    private NodeSource? Follow(ReadOnlySpan<string> steps, SourceLine at) =>
        steps.IsEmpty ? this : Nearest(steps.ToArray(), at);

    /// <summary>The end of the path that begins at the shallowest descendant possible.</summary>
    private NodeSource? Nearest(string[] steps, SourceLine at)
    {
        for (var level = Children; level.Count > 0; level = [.. level.SelectMany(node => node.Children)])
        {
            var matches = level.Select(node => node.FollowFromSelf(steps, at)).OfType<NodeSource>().ToList();
            if (matches is [var first, var second, ..])
                throw new ContentException(at, $"This may mean '{first.Path}' or '{second.Path}'. Write a path.");
            if (matches is [var only])
                return only;
        }
        return null;
    }
}
