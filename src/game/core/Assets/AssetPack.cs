namespace Tarnhold.Game;

/// <summary>
/// A pack of bundles that the store delivers beside the application. Here the store has put each pack in a folder
/// of the content, under "AssetPacks", by its name.
/// </summary>
public sealed class AssetPack
{
    public const string Folder = "AssetPacks";

    /// <summary>The store's code for a pack that it does not deliver.</summary>
    public const int PackUnavailable = -2;

    private readonly string _path;

    private AssetPack(string path) => _path = path;

    /// <summary>The pack, or the store's error code.</summary>
    public static (AssetPack? Pack, int Error) Retrieve(string name)
    {
        string path = Path.Combine(Run.Current.Device.ContentFolder, Folder, name);
        return FileUtil.IsPlainFileName(name) && Directory.Exists(path)
            ? (new AssetPack(path), 0)
            : (null, PackUnavailable);
    }

    public LoadRequest<Bundle> LoadAssetBundleAsync(string fileName) =>
        Bundle.OpenAsync(Path.Combine(_path, fileName));
}
