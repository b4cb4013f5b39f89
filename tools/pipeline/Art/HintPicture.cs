using System.Xml.Linq;

namespace Tarnhold.Pipeline;

/// <summary>A part of a view, with the arrows and solutions that one hint reveals.</summary>
internal sealed record HintPicture(Box? Crop, IReadOnlyList<XElement> Show, IReadOnlyList<XElement> Hide);
