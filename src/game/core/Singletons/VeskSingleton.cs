namespace Tarnhold.Game;

/// <summary>A component that makes its scene object on first use. See <see cref="VeskSingletonAttribute"/>.</summary>
public abstract class VeskSingleton<T> : Component, ISingleton where T : VeskSingleton<T>
{
    private static readonly PerRun<T?> mInstance = new();
    private static readonly PerRun<bool> applicationIsQuitting = new();

    private bool isDispose;

    /// <summary>Once the application is quitting none is made any more, and this is the stale one or null.</summary>
    public static T Instance
    {
        get
        {
            if (!applicationIsQuitting.Value && App.IsPlaying && mInstance.Value is null or { IsDestroyed: true })
                mInstance.Value = VeskSingletonCreator.CreateVeskSingleton<T>();
            return mInstance.Value!;
        }
    }

    public virtual void OnSingletonInit()
    {
    }

    /// <summary>Destroys the instance with its scene object; the next use makes a new one.</summary>
    public virtual void Dispose()
    {
        mInstance.Value = null;
        isDispose = true;
        if (!VeskSingletonCreator.IsUnitTestMode)
        {
            // Switched off at once, or a use later in this frame would adopt the dying component.
            SceneObject.Active = false;
            SceneObject.Destroy();
            return;
        }

        for (var node = Node; node != null; node = node.Parent)
            node.SceneObject.DestroyNow();
    }

    protected override void OnDestroy()
    {
        if (!isDispose)
            applicationIsQuitting.Value = true;
    }
}
