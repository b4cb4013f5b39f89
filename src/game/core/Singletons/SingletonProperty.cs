namespace Tarnhold.Game;

/// <summary>Holds the single instance of a class, which need not derive from <see cref="Singleton{T}"/>.</summary>
public static class SingletonProperty<T> where T : class, ISingleton
{
    private static readonly PerRun<T?> mInstance = new();
    private static readonly Lock mLock = new();

    public static T Instance
    {
        get
        {
            lock (mLock)
                return mInstance.Value ??= SingletonCreator.CreateSingleton<T>();
        }
    }

    public static void Dispose() => mInstance.Value = null;
}
