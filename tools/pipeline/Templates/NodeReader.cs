/*
 * Reads a template's file into a tree of NodeSource, merging included files into the node that
 * names them and writing out children whose key is a range of names. ApplyFile loads a file and
 * Apply lays its map over a node, coming back to itself through Include and ApplyChildren. The
 * stack of open files serves to catch circular includes, while FilesRead keeps growing over all
 * calls to Read.
 */
namespace Tarnhold.Pipeline;

/// <summary>Turns a template's file, and the pieces it includes, into a tree of <see cref="NodeSource"/>.</summary>
internal sealed class NodeReader(ContentFolder content, Func<string, YamlValue> readFile, Report report)
{
    private static readonly string[] NodeKeys =
    [
        "template", "art", "picture", "area", "at", "pos", "size", "pivot", "scale", "anchor", "rotation", "active",
        "tag", "color", "alpha", "hit", "click", "text", "say", "include", "children",
    ];

    private readonly Stack<string> _openFiles = [];

    public HashSet<string> FilesRead { get; } = [];

    public NodeSource Read(YamlScalar name, string path)
    {
        var root = new NodeSource(name);
        ApplyFile(root, path, number: null);
        return root;
    }

    private void ApplyFile(NodeSource node, string path, string? number)
    {
        _openFiles.Push(path);
        FilesRead.Add(path);
        // NodeSource.Find uses this to resolve top to the uppermost node of the file in which a
        // value was written.
        node.TopOf.Add(path);
        var file = readFile(path);
        report.Try(() => Apply(node, Numbered(file, number).AsMap(), number));
        _openFiles.Pop();
    }

    /// <summary>Lays a map over what the node has so far.</summary>
    private void Apply(NodeSource node, YamlMap map, string? number)
    {
        // The include goes first, wherever it stands in the map, so that the node's own keys
        // overwrite what it brings.
        if (map["include"] is { } include)
            report.Try(() => Include(node, include, number));

        foreach (var (key, value) in map.Entries)
        {
            report.Try(() =>
            {
                if (key.Text is [>= 'A' and <= 'Z', ..])
                    ApplyComponent(node, key, value.AsMap());
                else if (key.AsOneOf("key", NodeKeys) == "children")
                    ApplyChildren(node, value.AsMap(), number);
                else if (key.Text is not ("include" or "template"))
                    node.Keys[key.Text] = value;
            });
        }
    }

    private void Include(NodeSource node, YamlValue include, string? number)
    {
        var path = content.Resolve(include.AsText(), include.At);
        // Only files still being read count, so including the same piece twice side by side is
        // allowed.
        if (_openFiles.Contains(path))
            throw new ContentException(include.At, $"'{include.AsText()}' includes itself.");
        ApplyFile(node, path, number);
    }

    private static void ApplyComponent(NodeSource node, YamlScalar className, YamlMap fields)
    {
        // A component that an include has already added is kept, and its fields are overwritten
        // one by one.
        node.Components.TryAdd(className.Text, new ComponentSource(className));
        foreach (var (name, value) in fields.Entries)
            node.Components[className.Text].Set(name, value);
    }

    private void ApplyChildren(NodeSource node, YamlMap children, string? outerNumber)
    {
        foreach (var (key, value) in children.Entries)
        {
            foreach (var (name, number) in NameRange.Names(key))
            {
                var child = node.Children.Find(each => each.Name == name.Text);
                // A child of the same name is extended, not doubled, which lets a template adjust
                // the children of an include. New ones go to the end and so are drawn later.
                if (child is null)
                    node.Children.Add(child = new NodeSource(name) { Parent = node });
                // The number is also handed down, because a file included further in is loaded
                // later and needs its own $i replaced.
                report.Try(() => Apply(child, Numbered(value, number).AsMap(), number ?? outerNumber));
            }
        }
    }

    private static YamlValue Numbered(YamlValue value, string? number) =>
        number is null ? value : value.Replace("$i", number);
}
