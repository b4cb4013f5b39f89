using SkiaSharp;

namespace Tarnhold.Engine;

public static class Bands
{
    /// <summary>The four sides of a rectangle around a hole inside it. Any of them may be empty.</summary>
    public static SKRect[] Around(this SKRect whole, SKRect hole) =>
    [
        whole with { Bottom = hole.Top },
        whole with { Top = hole.Bottom },
        hole with { Left = whole.Left, Right = hole.Left },
        hole with { Left = hole.Right, Right = whole.Right },
    ];
}
