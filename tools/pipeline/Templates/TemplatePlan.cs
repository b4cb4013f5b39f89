namespace Tarnhold.Pipeline;

/// <summary>One template on its way from source to bundle.</summary>
/// <param name="name">Its name in the bundle.</param>
internal sealed class TemplatePlan(string name, NodeSource root)
{
    private readonly OrderedDictionary<NodeSource, PlannedNode> _nodes = Plan(root);

    public string Name => name;

    public SourceLine At => root.At;

    /// <summary>In drawing order, parents first.</summary>
    public IReadOnlyList<PlannedNode> Nodes => _nodes.Values;

    /// <summary>Every picture that its nodes and fields name.</summary>
    public List<PictureRequest> Pictures { get; } = [];

    public PlannedNode Find(PlannedNode from, string path, SourceLine at) => _nodes[from.Source.Find(path, at)];

    private static OrderedDictionary<NodeSource, PlannedNode> Plan(NodeSource root)
    {
        var nodes = new OrderedDictionary<NodeSource, PlannedNode>();
        foreach (var node in root.SelfAndDescendants)
            nodes[node] = new PlannedNode(node, node.Parent is null ? null : nodes[node.Parent], nodes.Count);
        return nodes;
    }
}
