/*
 * Takes a batch of templates through resolving, baking and layout. Resolve plans the nodes and
 * compiles their component values, the picture catalog then bakes and measures for all templates
 * together, and LayOut turns those measurements into rectangles. The order is fixed, since each
 * phase reads what the one before has left on the plans.
 */
namespace Tarnhold.Pipeline;

/// <summary>Takes templates from source to the data that a bundle stores, baking their pictures on the way.</summary>
internal sealed class TemplateCompiler(ContentSources sources)
{
    private readonly Report _report = sources.Report;

    /// <param name="otherPictures">Baked in the same go, since they are cut from the same views.</param>
    public Dictionary<TemplatePlan, TemplateData> Compile(
        IReadOnlyList<TemplatePlan> templates, IEnumerable<PictureRequest> otherPictures)
    {
        // Building the set runs Resolve on every template at once. Left lazy, it would run only
        // after the pictures had been gathered, and find none.
        var soundTemplates = templates.Where(template => _report.Passes(() => Resolve(template))).ToHashSet();

        var nodes = templates.SelectMany(template => template.Nodes);
        sources.Pictures.Bake(templates.SelectMany(template => template.Pictures).Concat(otherPictures));
        sources.Pictures.MeasureAll(nodes.SelectMany(node => new[] { node.Area, node.CentredOn }));

        // Templates that did not pass are laid out as well, so their layout errors show in the
        // same run. Only the component checks are kept to the sound ones.
        var compiled = templates.ToDictionary(template => template, LayOut);
        foreach (var template in soundTemplates)
            ComponentChecks.Run(template, compiled[template], _report);
        return compiled;
    }

    private void Resolve(TemplatePlan template)
    {
        // Values refer to components anywhere in the tree, so all of those must be known first.
        var planner = new NodePlanner(sources);
        foreach (var node in template.Nodes)
            planner.Plan(node);
        template.Pictures.AddRange(template.Nodes.Select(node => node.Picture).OfType<PictureRequest>());
        foreach (var node in template.Nodes)
            new ValueCompiler(sources, template, node).CompileComponents();
    }

    private TemplateData LayOut(TemplatePlan template)
    {
        // The layout remembers the frames of parents for their children, so one instance serves
        // the whole template.
        var layout = new NodeLayout(sources.Pictures);
        return new TemplateData([.. template.Nodes.Select(node => Describe(node, layout))]);
    }

    private TemplateData.NodeData Describe(PlannedNode node, NodeLayout layout)
    {
        var source = node.Source;
        // An index of -1 marks a node without a parent.
        var data = new TemplateData.NodeData(source.Name, node.Parent?.Index ?? -1);
        foreach (var component in node.Components)
            data.Components.Add(new TemplateData.ComponentData(component.Type.Name, component.Values));
        // Placing has its own Try, so that an error there does not hide one in the plain keys
        // below.
        _report.Try(() => layout.Place(node, data));
        _report.Try(() =>
        {
            data.Active = source["active"]?.AsBool() ?? true;
            data.Tag = source["tag"]?.AsText();
            data.Rotation = source["rotation"]?.AsFloat() ?? 0;
            // A single number scales both axes: 2 becomes (2, 2).
            if (source["scale"] is { } scale)
                data.Scale = scale is YamlScalar ? new Vector2(scale.AsFloat()) : scale.AsVector2();
        });
        return data;
    }
}
