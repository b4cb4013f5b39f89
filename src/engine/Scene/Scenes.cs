namespace Tarnhold.Engine;

/// <summary>The scene tree as a whole. A scene is a template among the packed resources, under "Scenes/".</summary>
public static class Scenes
{
    public const string ResourceFolder = "Scenes/";

    public static IReadOnlyList<Node> Roots => Run.Current.World.Roots;

    /// <summary>The top-level object of that name.</summary>
    public static SceneObject? FindRoot(string name) =>
        Run.Current.World.Roots.Find(root => root.Name == name)?.SceneObject;

    /// <summary>The first active object of that name, at any depth.</summary>
    public static SceneObject? Find(string name) => Roots
        .SelectMany(root => root.SelfAndDescendants())
        .FirstOrDefault(node => node.Name == name && node.SceneObject.IsActiveInScene)?.SceneObject;

    /// <summary>The components of this type on all active objects.</summary>
    public static IEnumerable<T> FindAll<T>()
        where T : class => Roots.SelectMany(root => root.SceneObject.FindAll<T>());

    /// <summary>Delivers a message as the phone does: by object name, method name and one text.</summary>
    public static void SendMessage(string objectName, string methodName, string argument)
    {
        if (Find(objectName)?.SendMessage(methodName, argument) != true)
            EngineLog.Warning($"The message {methodName} to {objectName} has no receiver.");
    }

    /// <summary>Loads a scene. Unless it is additive, all that is not kept across scenes is destroyed first.</summary>
    public static void Load(string name, bool additive = false)
    {
        if (PackedResources.Load<Template>(ResourceFolder + name) is not { } scene)
        {
            App.Fail($"There is no scene named \"{name}\".");
            return;
        }

        foreach (Node root in Roots.Where(root => !additive && !root.SceneObject.KeptAcrossScenes).ToArray())
            root.SceneObject.DestroyNow();
        scene.Create();
    }

    public static LoadRequest<string> LoadAsync(string name, bool additive = false) => new(() =>
    {
        Load(name, additive);
        return name;
    });
}
