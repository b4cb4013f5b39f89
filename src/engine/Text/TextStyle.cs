namespace Tarnhold.Engine;

/// <param name="Size">The font size, in canvas units.</param>
/// <param name="Bold">For all of the text.</param>
/// <param name="Serif">A book face.</param>
/// <param name="RichText">Whether markup is read.</param>
/// <param name="Align">Of each line within the widest.</param>
/// <param name="LineSpacing">From line to line, as a multiple of the size.</param>
/// <param name="Script">Decides the face.</param>
public readonly record struct TextStyle(
    float Size, bool Bold, bool Serif, bool RichText, Alignment Align, float LineSpacing, Script Script);
