using System.Xml.Linq;

namespace Tarnhold.Pipeline;

/// <summary>A picture that something names. It can be baked only once all the names in its view are known.</summary>
/// <param name="Name">Its name in a bundle.</param>
/// <param name="Element">The element that it shows; the root for a backdrop, a whole view or a hint.</param>
internal sealed record PictureRequest(
    string Name, SvgFile File, XElement Element, Func<PictureBaker, BakedPicture> Bake)
{
    /// <summary>The nine-slice borders: left, top, right, bottom. Zero for none.</summary>
    public Vector4 Border => File.Numbers(Element, "data-slice", 4) is { } sides ? new Vector4(sides) : Vector4.Zero;
}
