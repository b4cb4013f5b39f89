/*
 * Carries one queued input: Kind decides whether Vector, Key or Text counts, and the others keep
 * their defaults.
 */
namespace Tarnhold.Engine;

internal readonly record struct InputEvent(
    InputEvent.Kinds Kind, Vector2 Vector = default, Key Key = Key.None, string Text = "")
{
    internal enum Kinds
    {
        Move,
        Press,
        Release,
        Wheel,
        KeyDown,
        KeyUp,
        Text,
        Background,
        Foreground,
    }
}
