namespace Tarnhold.Game;

/// <summary>Makes the kit's pop-ups from the templates packed with the application.</summary>
public static class ComplianceTemplates
{
    /// <exception cref="InvalidOperationException">The template is not packed; the build is broken.</exception>
    public static T Create<T>(string name, Node? parent)
        where T : Component
    {
        Template template = PackedResources.Load<Template>(name)
            ?? throw new InvalidOperationException($"The resource {name} is missing.");
        return template.Create<T>(parent);
    }

    public static void Say(this Label label, LocalText text) => label.Text = text.ToString();
}
