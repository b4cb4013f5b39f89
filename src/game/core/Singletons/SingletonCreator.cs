/*
 * Makes plain singletons by reflection for SingletonProperty, which calls it while holding its
 * lock.
 */
using System.Reflection;

namespace Tarnhold.Game;

public static class SingletonCreator
{
    /// <summary>Makes a <typeparamref name="T"/> with its parameterless constructor, which may be private.</summary>
    public static T CreateSingleton<T>() where T : class, ISingleton
    {
        const BindingFlags anyVisibility = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var constructor = typeof(T).GetConstructor(anyVisibility, Type.EmptyTypes)
            ?? throw new MissingMethodException("缺少构造函数   " + typeof(T).FullName);

        var instance = (T)constructor.Invoke(BindingFlags.DoNotWrapExceptions, null, null, null);
        // The caller stores the instance only after this returns, so reading Instance from
        // OnSingletonInit would start another creation.
        instance.OnSingletonInit();
        return instance;
    }
}
