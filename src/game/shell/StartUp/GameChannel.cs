namespace Tarnhold.Game;

/// <summary>Where a build is distributed.</summary>
public enum GameChannel
{
    None,
    IOS,
    GooglePlay,
    TapTap_IAP,
    TapTap_Free,
    ZKV,
    M3839,
    M4399,

    /// <summary>Free gold is given without an ad.</summary>
    Free,
}
