namespace Tarnhold.Engine;

public enum ClipProperty
{
    /// <summary>An offset from where the template put the node.</summary>
    X,

    /// <summary>An offset from where the template put the node; up is positive.</summary>
    Y,

    Rotation,
    Scale,
    ScaleX,
    ScaleY,

    /// <summary>Of the node and everything below it.</summary>
    Opacity,

    /// <summary>The fill amount of the node's image.</summary>
    Fill,

    /// <summary>The object is active from a key above 0 until the next key.</summary>
    Active,
}
