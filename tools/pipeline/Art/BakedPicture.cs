/*
 * Stores and reads back a rendered picture as one blob: a short header with its box and opacity,
 * then the encoded image bytes. Pack builds the blob, the constructor reads only the header from
 * the file at the given path, and ReadImage later opens that file again for the rest.
 */
namespace Tarnhold.Pipeline;

/// <summary>A picture in the cache. Its image is read only when a bundle has to be written.</summary>
internal sealed class BakedPicture
{
    /// <summary>
    /// 4 * 4 + 1 = 17 bytes; the image starts at offset 17.
    /// </summary>
    private const int HeaderLength = 4 * sizeof(float) + sizeof(bool);

    private readonly string _path;

    public BakedPicture(string key, string path)
    {
        Key = key;
        _path = path;
        using var reader = new BinaryReader(File.OpenRead(path));
        Box = new Box(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
        IsOpaque = reader.ReadBoolean();
    }

    public string Key { get; }

    /// <summary>Where it lies in its view.</summary>
    public Box Box { get; }

    public bool IsOpaque { get; }

    public static byte[] Pack(Raster raster, byte[] image)
    {
        var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        // The constructor reads these fields back in this same order.
        foreach (var number in (float[])[raster.Box.X, raster.Box.Y, raster.Box.Width, raster.Box.Height])
            writer.Write(number);
        writer.Write(raster.IsOpaque());
        writer.Write(image);
        return stream.ToArray();
    }

    public byte[] ReadImage()
    {
        using var reader = new BinaryReader(File.OpenRead(_path));
        reader.BaseStream.Position = HeaderLength;
        return reader.ReadBytes((int)reader.BaseStream.Length - HeaderLength);
    }
}
