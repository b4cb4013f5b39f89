namespace Tarnhold.Game;

/// <summary>How the developer panel's controls look.</summary>
public static class DevDrawStyle
{
    public const float FontSize = 15;

    public static readonly Color LabelColor = Color.White;

    /// <summary>Dark blue, half transparent.</summary>
    public static readonly Color LabelBackground = new(0, 0, 0.4f, 0.5f);
}
