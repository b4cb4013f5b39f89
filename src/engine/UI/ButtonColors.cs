/*
 * Button picks Disabled first, then Normal when not hovered, so a press dragged off the button
 * shows Normal.
 */
namespace Tarnhold.Engine;

/// <summary>The tints of a button's graphic.</summary>
public sealed record ButtonColors
{
    public Color Normal { get; set; } = Color.White;

    public Color Hovered { get; set; } = new(1.12f, 1.12f, 1.1f);

    public Color Pressed { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color Disabled { get; set; } = new(0.6f, 0.6f, 0.6f);
}
