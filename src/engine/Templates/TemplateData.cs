using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tarnhold.Engine;

/// <summary>A template as a bundle stores it, in JSON: its nodes in drawing order, parents first.</summary>
public sealed record TemplateData(IReadOnlyList<TemplateData.NodeData> Nodes)
{
    public byte[] ToBytes() => JsonSerializer.SerializeToUtf8Bytes(new JsonArray([.. Nodes.Select(ToJson)]));

    private static JsonObject ToJson(NodeData node) => new()
    {
        ["name"] = node.Name,
        ["parent"] = node.Parent,
        ["active"] = node.Active,
        ["tag"] = node.Tag,
        ["anchorMin"] = ToJson(node.AnchorMin),
        ["anchorMax"] = ToJson(node.AnchorMax),
        ["pivot"] = ToJson(node.Pivot),
        ["position"] = ToJson(node.AnchoredPosition),
        ["size"] = ToJson(node.SizeBeyondAnchor),
        ["scale"] = ToJson(node.Scale),
        ["rotation"] = node.Rotation,
        ["components"] = new JsonArray([.. node.Components.Select(ToJson)]),
    };

    private static JsonObject ToJson(ComponentData component) =>
        new() { ["type"] = component.Type, ["values"] = component.Values.DeepClone() };

    private static JsonArray ToJson(Vector2 vector) => [vector.X, vector.Y];

    /// <summary>One node; see <see cref="Node"/>. Its parent is an index into the nodes, -1 for the root.</summary>
    public sealed record NodeData(string Name, int Parent)
    {
        public bool Active { get; set; } = true;

        public string? Tag { get; set; }

        public Vector2 AnchorMin { get; set; } = new(0.5f);

        public Vector2 AnchorMax { get; set; } = new(0.5f);

        public Vector2 Pivot { get; set; } = new(0.5f);

        public Vector2 AnchoredPosition { get; set; }

        public Vector2 SizeBeyondAnchor { get; set; }

        public Vector2 Scale { get; set; } = Vector2.One;

        public float Rotation { get; set; }

        public List<ComponentData> Components { get; } = [];
    }

    /// <summary>A component by its name in the <see cref="TemplateSchema"/>, with values by member name.</summary>
    /// <remarks>
    /// A node, scene object or component is the index of its node; a picture or template its asset name; a vector or
    /// colour an array of numbers; an enumeration member its name; a list an array; a record an object. A
    /// <see cref="Signal"/> is an array of { "node": index, "component": name, "method": name, "arguments": [...] }.
    /// </remarks>
    public sealed record ComponentData(string Type, JsonObject Values);
}
