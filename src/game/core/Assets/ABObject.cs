/*
 * Ties a bundle to a scene object so that both go together: Create hangs the holder under the
 * group, and Unload releases the bundle and then destroys the object.
 */
namespace Tarnhold.Game;

/// <summary>Holds one loaded bundle, on an object named after it under "[ABGroup]".</summary>
public sealed class ABObject : Component
{
    public const string GroupName = "[ABGroup]";

    public string abName = "";

    public Bundle? bundle;

    /// <summary>
    /// Looks the root up at each read and makes a new one when it is missing or destroyed.
    /// </summary>
    public static SceneObject abGroup => Scenes.FindRoot(GroupName) is { IsDestroyed: false } group
        ? group
        : new SceneObject(GroupName) { KeptAcrossScenes = true };

    public static ABObject Create(string abname, Bundle abundle)
    {
        var holder = new SceneObject(abname, abGroup.Node).Add<ABObject>();
        holder.abName = abname;
        holder.bundle = abundle;
        return holder;
    }

    public void Unload(bool unloadAllLoadedObjects)
    {
        bundle?.Unload(unloadAllLoadedObjects);
        SceneObject.Destroy();
    }

    public object? LoadAsset(string name) => bundle?.Load<object>(name);

    public T? LoadAsset<T>(string name)
        where T : class => bundle?.Load<T>(name);
}
