using System.Text.Json;

namespace Tarnhold.Engine;

/// <summary>A tree of scene objects, kept in a bundle, of which any number of copies can be made.</summary>
public sealed class Template
{
    private readonly Func<byte[]> _read;
    private readonly Bundle _bundle;

    internal Template(string name, Func<byte[]> read, Bundle bundle)
    {
        Name = name;
        _read = read;
        _bundle = bundle;
    }

    public string Name { get; }

    /// <summary>
    /// Builds template data for the content checks: no callback runs, and references to assets stay null. Needs a
    /// current run. The result lists the scene objects in the order of the data's nodes.
    /// </summary>
    public static IReadOnlyList<SceneObject> CreateDormant(TemplateData data)
    {
        using JsonDocument document = JsonDocument.Parse(data.ToBytes());
        return new TemplateBuilder(static (_, _) => null).Build(document.RootElement, null);
    }

    /// <summary>Makes a copy. Its components are created once all of it is built and filled in.</summary>
    public SceneObject Create(Node? parent = null)
    {
        using JsonDocument document = JsonDocument.Parse(_read());
        SceneObject root = new TemplateBuilder(_bundle.Resolve).Build(document.RootElement, parent)[0];
        root.RefreshActivity();
        return root;
    }

    /// <summary>Makes a copy and returns a component of its root.</summary>
    public T Create<T>(Node? parent = null)
        where T : class => Create(parent).Get<T>();

    public override string ToString() => Name;
}
