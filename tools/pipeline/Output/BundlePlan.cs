using System.Security.Cryptography;
using System.Text;

namespace Tarnhold.Pipeline;

/// <summary>What a bundle will hold. Assets in the cache are read only if the bundle has to be written.</summary>
internal sealed class BundlePlan
{
    private readonly SortedDictionary<string, (string Name, AssetKind Kind, string Key, Func<byte[]> Read)> _assets =
        new(StringComparer.Ordinal);

    /// <summary>Changes when the bytes do. An empty bundle stands for the version of the format.</summary>
    public string Fingerprint => ContentCache.Hash(
        _assets.Select(asset => asset.Key + asset.Value.Key)
            .Append(Convert.ToHexString(new BundleWriter().ToBytes())));

    public void Add(string name, AssetKind kind, string key, Func<byte[]> read) =>
        _assets[$"{kind}:{name}"] = (name, kind, key, read);

    public void Add(string name, AssetKind kind, byte[] bytes) =>
        Add(name, kind, Convert.ToHexString(SHA256.HashData(bytes)), () => bytes);

    public void AddText(string name, string text, AssetKind kind = AssetKind.Text) =>
        Add(name, kind, Encoding.UTF8.GetBytes(text));

    public void AddPictures(IEnumerable<PictureRequest> requests, PictureCatalog catalog)
    {
        foreach (var request in requests)
        {
            var (baked, border) = (catalog.Baked(request)!, request.Border);
            byte[] Read() => new PictureData(baked.Box.Size, border, baked.IsOpaque, baked.ReadImage()).ToBytes();
            Add(request.Name, AssetKind.Picture, baked.Key + border, Read);
        }
    }

    public BundleWriter Assemble()
    {
        var writer = new BundleWriter();
        foreach (var (asset, bytes) in _assets.Values.AsParallel().Select(asset => (asset, asset.Read())))
            writer.Add(asset.Name, asset.Kind, bytes);
        return writer;
    }
}
