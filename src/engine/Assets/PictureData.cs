namespace Tarnhold.Engine;

/// <summary>A picture as a bundle stores it.</summary>
/// <param name="Size">Its native size, in canvas units.</param>
/// <param name="Border">The nine-slice borders in canvas units: left, top, right, bottom. Zero for none.</param>
/// <param name="IsOpaque">Every pixel is opaque, so what lies under the picture need not be drawn.</param>
/// <param name="Encoded">A PNG, JPEG or WebP file, at any resolution.</param>
public sealed record PictureData(Vector2 Size, Vector4 Border, bool IsOpaque, byte[] Encoded)
{
    internal const int HeaderLength = 6 * sizeof(float) + 1;

    public static PictureData FromBytes(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        return new PictureData(
            new Vector2(reader.ReadSingle(), reader.ReadSingle()),
            new Vector4(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle()),
            reader.ReadBoolean(),
            bytes[HeaderLength..]);
    }

    public byte[] ToBytes()
    {
        byte[] bytes = new byte[HeaderLength + Encoded.Length];
        using var writer = new BinaryWriter(new MemoryStream(bytes));
        foreach (float number in new[] { Size.X, Size.Y, Border.X, Border.Y, Border.Z, Border.W })
            writer.Write(number);
        writer.Write(IsOpaque);
        writer.Write(Encoded);
        return bytes;
    }
}
