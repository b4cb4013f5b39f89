namespace Tarnhold.Game;

/// <summary>Small helpers on nodes, graphics and plain values. This file has the searches of the scene tree.</summary>
public static partial class PlexoExtensions
{
    /// <summary>The nearest node of that name, which may be this one.</summary>
    public static Node? FindChild_ByName(this Node node, string Name) => node.BFSVisit(IfNamed, Name);

    public static SceneObject? FindChild_ByName(this SceneObject sceneObject, string Name) =>
        sceneObject.Node.FindChild_ByName(Name)?.SceneObject;

    public static Node? FindChild_ByTag(this Node node, string tagName) =>
        node.BFSVisit((each, tag) => each.SceneObject.Tag == tag ? each : null, tagName);

    /// <summary>The first object of that name in drawing order, which may be the parent.</summary>
    public static SceneObject? FindChildObjectByName(this SceneObject parent, string childName) =>
        parent.Node.DFSVisit(IfNamed, childName)?.SceneObject;

    /// <summary>The first descendant of that name in drawing order.</summary>
    /// <param name="node">Where the search starts.</param>
    /// <param name="name">The descendant's name.</param>
    /// <param name="recursive">Has no effect: the search always goes all the way down.</param>
    /// <param name="includeInactive">Concerns <paramref name="node"/> only, not its descendants.</param>
    public static Node? GetChildByName(
        this Node node, string name, bool recursive = true, bool includeInactive = true) =>
        includeInactive || node.SceneObject.Active
            ? node.SelfAndDescendants().Skip(1).FirstOrDefault(each => each.Name == name)
            : null;

    /// <summary>The component of the node at a child's name or a path.</summary>
    public static T? FindComponent<T>(this Node node, string name, bool reportError = true) where T : class
    {
        var found = node.Find(name);
        if (!reportError)
            return found?.SceneObject.Find<T>();

        if (found == null)
            Log.e("Transform is null, name = " + name);
        return ExpectedComponent<T>(found);
    }

    public static T? FindComponent_BFS<T>(this Node node, string childName) where T : class =>
        ExpectedComponent<T>(node.FindChild_ByName(childName));

    public static T? FindComponent_DFS<T>(this Node node, string childName) where T : class
    {
        var found = node.DFSVisit(IfNamed, childName);
        if (found == null)
            Log.e($"cann't find child transform {childName} in {node.Name}");
        return ExpectedComponent<T>(found);
    }

    /// <summary>Both forms go all the way down: the recursive one lists children first, the other parents.</summary>
    public static T[] FindComponentsInChildren<T>(this Node node, bool recursive = true, bool includeInactive = true)
        where T : class
    {
        if (!recursive)
            return [.. node.SceneObject.FindAll<T>(includeInactive)];

        List<T> list = [];
        node.GetChildren(includeInactive, ref list);
        return [.. list];
    }

    /// <summary>Appends the components of the descendants, and then the node's own.</summary>
    public static void GetChildren<T>(this Node node, bool includeInactive, ref List<T> list) where T : class
    {
        if (!includeInactive && !node.SceneObject.Active)
            return;

        foreach (var child in node.Children)
            child.GetChildren(includeInactive, ref list);
        if (node.SceneObject.Find<T>() is { } own)
            list.Add(own);
    }

    /// <summary>The node's own component, or else its nearest ancestor's.</summary>
    public static T? GetComponentsInParent<T>(this Node? node) where T : class =>
        node == null ? null : node.SceneObject.Find<T>() ?? node.Parent.GetComponentsInParent<T>();

    /// <summary>Visits level by level until an answer is neither null nor <paramref name="failReturnValue"/>.</summary>
    public static TResult? BFSVisit<TPara, TResult>(
        this Node root, Func<Node, TPara, TResult?> visit, TPara para, TResult? failReturnValue = null)
        where TResult : class => FirstHit(LevelByLevel(root), visit, para, failReturnValue);

    /// <summary>The same in drawing order, parents first.</summary>
    public static TResult? DFSVisit<TPara, TResult>(
        this Node root, Func<Node, TPara, TResult?> visit, TPara para, TResult? failReturnValue = null)
        where TResult : class => FirstHit(root.SelfAndDescendants(), visit, para, failReturnValue);

    private static TResult? FirstHit<TPara, TResult>(
        IEnumerable<Node> nodes, Func<Node, TPara, TResult?> visit, TPara para, TResult? miss) where TResult : class =>
        nodes.Select(node => visit(node, para)).FirstOrDefault(result => result != null && !result.Equals(miss), miss);

    private static IEnumerable<Node> LevelByLevel(Node root)
    {
        Queue<Node> pending = new([root]);
        while (pending.TryDequeue(out var node))
        {
            yield return node;
            foreach (var child in node.Children)
                pending.Enqueue(child);
        }
    }

    private static Node? IfNamed(Node node, string name) => node.Name == name ? node : null;

    private static T? ExpectedComponent<T>(Node? node) where T : class
    {
        var component = node?.SceneObject.Find<T>();
        if (node != null && component == null)
            Log.e("Component is null, type = " + typeof(T).Name);
        return component;
    }
}
