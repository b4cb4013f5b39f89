namespace Tarnhold.Game;

/// <summary>The framework's bundle service. Until it has a loader, nothing is loaded.</summary>
public sealed class Asset : VeskSingleton<Asset>
{
    private static readonly PerRun<IAssetInterface?> _Loader = new();

    public static IAssetInterface? Loader
    {
        get => _Loader.Value;
        set => _Loader.Value = value;
    }

    public static bool HasAb(string abName) => Loader?.HasAb(abName.ToLowerInvariant()) ?? false;

    public static Bundle? GetAssetBundle(string abName) => Loader?.GetAssetBundle(abName.ToLowerInvariant());
}
