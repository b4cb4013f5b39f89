/*
 * Caches one component per type, and has VeskSingletonCreator find or make another once that one
 * is destroyed.
 */
namespace Tarnhold.Game;

/// <summary>Holds the single instance of a component that cannot derive from <see cref="VeskSingleton{T}"/>.</summary>
public static class VeskSingletonProperty<T> where T : Component, ISingleton
{
    private static readonly PerRun<T?> mInstance = new();

    public static T Instance =>
        mInstance.Value is { IsDestroyed: false } live
            ? live
            : (mInstance.Value = VeskSingletonCreator.CreateVeskSingleton<T>())!;

    public static void Dispose()
    {
        if (mInstance.Value?.SceneObject is not { } owner)
            return;

        mInstance.Value = null;
        // Destroy leaves the object in place until the frame ends; switched off, it cannot be
        // adopted again before then.
        owner.Active = false;
        if (VeskSingletonCreator.IsUnitTestMode)
            owner.DestroyNow();
        else
            owner.Destroy();
    }
}
