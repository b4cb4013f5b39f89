using System.Text.Json.Nodes;
using System.Xml.Linq;

namespace Tarnhold.Pipeline;

/// <summary>A node with its names looked up. Only its rectangle is still open, until the pictures are baked.</summary>
internal sealed class PlannedNode(NodeSource source, PlannedNode? parent, int index)
{
    public NodeSource Source => source;

    public PlannedNode? Parent => parent;

    /// <summary>Its position among the nodes of the template.</summary>
    public int Index => index;

    public SvgFile? Art { get; set; }

    /// <summary>Whether the node sets its art itself, and so stands for the whole view.</summary>
    public bool IsView => source["art"] is not null && Art is not null;

    public PictureRequest? Picture { get; set; }

    /// <summary>The element whose rectangle the node takes.</summary>
    public XElement? Area { get; set; }

    /// <summary>The element on which the node is centred.</summary>
    public XElement? CentredOn { get; set; }

    public List<PlannedComponent> Components { get; } = [];

    public PlannedComponent? Find(Type type) => Components.Find(component => component.Type.IsAssignableTo(type));
}

internal sealed record PlannedComponent(Type Type, ComponentSource Source)
{
    public JsonObject Values { get; } = [];
}
