using System.Reflection;

namespace Tarnhold.Game;

public static class DevUtility
{
    /// <summary>The classes derived from <typeparamref name="T"/>, in its assembly unless another is given.</summary>
    public static List<Type> GetInherit<T>(Assembly? assembly = null) => [
        .. (assembly ?? typeof(T).Assembly).GetTypes()
            .Where(type => type != typeof(T) && CheckBase(type, typeof(T))),
    ];

    public static bool CheckBase(Type type, Type baseType) => baseType.IsAssignableFrom(type);

    /// <summary>
    /// Makes one of each class that derives from <typeparamref name="T"/>, skipping abstract ones and components, and
    /// hands them to <paramref name="init"/> in the order of their index.
    /// </summary>
    public static void CreateInherit<T>(Action<T>? init = null, Assembly? assembly = null)
        where T : class
    {
        List<T> made = [];
        foreach (Type type in GetInherit<T>(assembly))
        {
            if (type.IsAbstract)
                continue;

            if (typeof(Component).IsAssignableFrom(type))
            {
                Log.i("不应该 对Vesk的派生类 " + type.Name + " 进行new操作,跳过");
                continue;
            }

            if (type.GetConstructor(Type.EmptyTypes) != null)
                made.Add((T)Activator.CreateInstance(type)!);
        }

        foreach (T instance in made.OrderBy(each => (each as DevelopeButtonRegister)?.index ?? 0))
            (init ?? (_ => { }))(instance);
    }

    /// <summary>A texture of that size, filled with the colour.</summary>
    public static Texture CreateTexture(int width, int height, Color color)
    {
        var texture = new Texture(width, height);
        var pixel = new Pixel(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A));
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
                texture[x, y] = pixel;
        }

        texture.Apply();
        return texture;
    }

    private static byte Byte(float share) => (byte)Math.Round(Math.Clamp(share, 0, 1) * 255);
}
