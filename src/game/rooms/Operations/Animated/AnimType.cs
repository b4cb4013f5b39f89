namespace Tarnhold.Game;

/// <summary>What an <see cref="AnimationInfo"/> does with its value.</summary>
public enum AnimType
{
    /// <summary>To the anchored position (x, y).</summary>
    Move,

    /// <summary>Swings by z degrees and back.</summary>
    PunchRotate,

    /// <summary>By z degrees, anticlockwise.</summary>
    Rotate,

    /// <summary>In one hop to the local position (x, y).</summary>
    Jump,

    /// <summary>To the alpha z.</summary>
    Fade,
}
