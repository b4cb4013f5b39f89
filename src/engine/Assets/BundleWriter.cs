/*
 * Collects assets in memory and writes them out in the layout that BundleReader expects.
 */
using System.Text;

namespace Tarnhold.Engine;

/// <summary>Puts a bundle together. The same assets give the same bytes, in whatever order they are added.</summary>
public sealed class BundleWriter
{
    private readonly Dictionary<(string Name, AssetKind Kind), byte[]> _assets = [];

    /// <summary>
    /// Throws if the name and kind are both taken; one name may serve several kinds. The array is
    /// kept, not copied, so it must stay unchanged until written.
    /// </summary>
    public void Add(string name, AssetKind kind, byte[] data) => _assets.Add((name, kind), data);

    public byte[] ToBytes()
    {
        using var bytes = new MemoryStream();
        WriteTo(bytes);
        return bytes.ToArray();
    }

    public void WriteTo(Stream stream)
    {
        var assets = _assets.OrderBy(a => a.Key.Name, StringComparer.Ordinal).ThenBy(a => a.Key.Kind).ToList();

        // The index is built in memory first because its length and checksum precede it in the
        // file.
        using var indexBytes = new MemoryStream();
        using var index = new BinaryWriter(indexBytes);
        index.Write(assets.Count);
        foreach (((string name, AssetKind kind), byte[] data) in assets)
        {
            index.Write(name);
            index.Write((byte)kind);
            index.Write(data.Length);
            index.Write(BundleFormat.Checksum(data));
        }

        using var file = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);
        file.Write(BundleFormat.Magic);
        file.Write((int)indexBytes.Length);
        file.Write(BundleFormat.Checksum(indexBytes.ToArray()));
        file.Write(indexBytes.ToArray());
        // Must follow the index's order: no offsets are stored, and the reader finds each asset by
        // adding up the lengths before it.
        foreach ((_, byte[] data) in assets)
            file.Write(data);
    }
}
