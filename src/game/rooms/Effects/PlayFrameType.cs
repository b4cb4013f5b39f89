namespace Tarnhold.Game;

public enum PlayFrameType
{
    Forward,

    /// <summary>Every second pass runs backwards.</summary>
    PingPong,
}
