namespace Tarnhold.Game;

/// <summary>The compliance start-up: consent, real-name registration and the minors' gate.</summary>
public static partial class Authentication_Flow
{
    /// <summary>Whether the player's identity has been verified.</summary>
    public static bool isAuth => Preferences.Has("AuthenticationSuc");
}
