using System.Reflection;

namespace Tarnhold.Pipeline;

/// <summary>Builds a template as the game would, and asks its components whether their data will do.</summary>
internal static class ComponentChecks
{
    public static void Run(TemplatePlan template, TemplateData data, Report report)
    {
        IReadOnlyList<SceneObject> objects = [];
        Guard(report, template.At, $"{template.Name} cannot be built", () => objects = Template.CreateDormant(data));

        foreach (var (sceneObject, node) in objects.Zip(template.Nodes))
        {
            foreach (var component in sceneObject.Components.OfType<IChecksContent>())
            {
                var at = node.Find(component.GetType())?.Source.ClassName.At ?? node.Source.At;
                var subject = $"{component.GetType().Name} on '{node.Source.Path}'";
                Guard(report, at, $"{subject} cannot check its data", () =>
                {
                    foreach (var problem in component.FindContentProblems())
                        report.Error(at, $"{subject}: {problem}");
                });
            }
        }
    }

    /// <summary>The game's code runs here on data that nobody has vouched for, so anything may be thrown.</summary>
    private static void Guard(Report report, SourceLine at, string subject, Action work)
    {
        try
        {
            work();
        }
        catch (Exception error)
        {
            var cause = error is TargetInvocationException { InnerException: { } inner } ? inner : error;
            report.Error(at, $"{subject}: {cause.Message}");
        }
    }
}
