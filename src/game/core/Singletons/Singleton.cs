namespace Tarnhold.Game;

/// <summary>A plain object that is made on first use, from any thread.</summary>
public abstract class Singleton<T> : ISingleton where T : Singleton<T>
{
    public static T Instance => SingletonProperty<T>.Instance;

    /// <summary>Forgets the instance; the next use makes a new one.</summary>
    public virtual void Dispose() => SingletonProperty<T>.Dispose();

    public virtual void OnSingletonInit()
    {
    }
}
