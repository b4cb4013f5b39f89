namespace Tarnhold.Game;

/// <summary>The window layers, from back to front.</summary>
public enum Depth
{
    Down,
    Mid,
    Top,
}
