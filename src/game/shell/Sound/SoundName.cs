namespace Tarnhold.Game;

/// <summary>The effects and the music. A member's name is the name of its clip.</summary>
public enum SoundName
{
    /// <summary>No sound.</summary>
    nullbgm,
    button,
    pickup,
    button2,
    manBgm,
    monitoring,
    touchPolice,
    tussle,
    washing,
    gameBg,
    gamePrisonBreakBg,
    shake_e,
}
