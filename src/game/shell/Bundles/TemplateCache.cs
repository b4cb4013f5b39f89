/*
 * Keeps loaded templates in one dictionary that two paths fill. Preload runs an asynchronous load
 * for each name on the owner, and Keep files what arrives; Get loads on the spot whatever is not
 * there yet. Both paths take the same lock around the dictionary.
 */
namespace Tarnhold.Game;

/// <summary>Templates by name: fetched ahead of need, or on the spot if they are needed sooner.</summary>
internal sealed class TemplateCache
{
    private const AssetBundleNames Source = AssetBundleNames.tarnholdprefabs;

    private readonly Dictionary<string, Template> _templates = [];

    public void Preload(Component owner, IEnumerable<string> names)
    {
        foreach (string name in names)
        {
            if (AssetBundleManager.Instance.LoadAssetAsync<Template>(Source, name, Keep) is { } operation)
                owner.StartRoutine(operation);
        }
    }

    /// <exception cref="InvalidOperationException">The bundle has no such template.</exception>
    public Template Get(string name)
    {
        lock (_templates)
        {
            if (!_templates.TryGetValue(name, out Template? template))
                _templates[name] = template = Load(name);
            return template;
        }
    }

    /// <inheritdoc cref="Get"/>
    public static Template Load(string name) => AssetBundleManager.Instance.LoadAsset<Template>(Source, name)
        ?? throw new InvalidOperationException($"The bundle {Source} has no template \"{name}\".");

    private void Keep(object? asset)
    {
        lock (_templates)
        {
            // TryAdd leaves a template that Get stored first. The key is the template's own name,
            // so it must equal the requested name for Get to find it.
            if (asset is Template template)
                _templates.TryAdd(template.Name, template);
        }
    }
}
