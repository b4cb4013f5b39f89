using System.Security.Cryptography;
using System.Text;

namespace Tarnhold.Pipeline;

/// <summary>What a bundle will hold. Assets in the cache are read only if the bundle has to be written.</summary>
internal sealed class BundlePlan
{
    private readonly SortedDictionary<string, (string Name, AssetKind Kind, string Key, Func<byte[]> Read)> _assets =
        new(StringComparer.Ordinal);

    /// <summary>Changes whenever the bytes may. The engine is part of it, since it owns the format.</summary>
    public string Fingerprint => ContentCache.Hash(
        _assets.Select(asset => asset.Key + asset.Value.Key)
            .Append(typeof(BundleWriter).Module.ModuleVersionId.ToString()));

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

    public byte[] ToBytes()
    {
        var writer = new BundleWriter();
        foreach (var (name, kind, _, read) in _assets.Values)
            writer.Add(name, kind, read());
        return writer.ToBytes();
    }
}
