namespace Tarnhold.Game;

/// <summary>What a <see cref="PlayFrameBySprites"/> does after its last pass.</summary>
public enum PlayFrameEndType
{
    None,
    Disable,
    Destroy,

    /// <summary>Fades the image out, to be shown again for the next play.</summary>
    Show,
}
