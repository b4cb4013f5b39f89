using System.Reflection;

namespace Tarnhold.Game;

/// <summary>Finds or makes the components of scene-object singletons, and the objects on the way to them.</summary>
public static class VeskSingletonCreator
{
    private const string DefaultRoot = "[VeskSingelton]";

    private static readonly PerRun<bool> s_unitTestMode = new();

    /// <summary>Nothing is then kept across scene loads, and disposing destroys at once.</summary>
    public static bool IsUnitTestMode
    {
        get => s_unitTestMode.Value;
        set => s_unitTestMode.Value = value;
    }

    /// <summary>Adopts an active component that is already in the scene, or else makes one.</summary>
    public static T? CreateVeskSingleton<T>() where T : Component, ISingleton
    {
        if (!IsUnitTestMode && !App.IsPlaying)
            return null;

        var place = typeof(T).GetCustomAttribute<VeskSingletonAttribute>()
            ?? new VeskSingletonAttribute($"{DefaultRoot}/{typeof(T).Name}");
        var instance = Scenes.FindAll<T>().FirstOrDefault()
            ?? CreateComponentOnSceneObject<T>(place.PathInHierarchy, place.DontDestroy);
        instance.OnSingletonInit();
        return instance;
    }

    public static T CreateComponentOnSceneObject<T>(string? path, bool dontDestroy) where T : Component
    {
        var owner = FindSceneObject(path, build: true, dontDestroy)
            ?? Make("Singleton of " + typeof(T).Name, null, dontDestroy);
        return owner.Add<T>();
    }

    /// <summary>The object at a path from the top level; <paramref name="build"/> makes what is missing.</summary>
    public static SceneObject? FindSceneObject(string? path, bool build, bool dontDestroy) =>
        string.IsNullOrEmpty(path) ? null : FindSceneObject(null, path.Split('/'), 0, build, dontDestroy);

    public static SceneObject? FindSceneObject(
        SceneObject? parent, string[] parts, int index, bool build, bool dontDestroy)
    {
        foreach (string name in parts[index..])
        {
            // A disposed singleton's object lingers, switched off, until the frame ends.
            var found = (parent?.Node.Children ?? Scenes.Roots)
                .FirstOrDefault(node => node.Name == name && node.SceneObject.Active)?.SceneObject;
            if (found == null && !build)
                return null;
            parent = found ?? Make(name, parent, dontDestroy);
        }

        return parent;
    }

    private static SceneObject Make(string name, SceneObject? parent, bool dontDestroy) =>
        new(name, parent?.Node) { KeptAcrossScenes = parent == null && dontDestroy && !IsUnitTestMode };
}
