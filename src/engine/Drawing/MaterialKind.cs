namespace Tarnhold.Engine;

public enum MaterialKind
{
    /// <summary>The colour, with a clear disc at the local point "_Center" of the radius "_Silder".</summary>
    Hole,

    /// <summary>The texture "_RendTex" in place of the picture, once it is set.</summary>
    Scratch,

    /// <summary>
    /// Heat haze: ripples of "_DistortionPower" canvas units, scrolled by "_DistortionScrollX" and
    /// "_DistortionScrollY". The pattern repeats at every whole number.
    /// </summary>
    Shimmer,

    /// <summary>Drawn only within "_MinX", "_MinY", "_MaxX" and "_MaxY", in world space.</summary>
    Clip,

    /// <summary>A band of light at <see cref="Material.ShinePosition"/>, from 0 to 1.</summary>
    Shine,
}
