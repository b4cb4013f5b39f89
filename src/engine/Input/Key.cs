/*
 * Names the keys that input events carry; None marks an event without one.
 */
namespace Tarnhold.Engine;

public enum Key
{
    None,
    Escape,
    Enter,
    Backspace,
    Tab,
    Space,
    Up,
    Down,
    Left,
    Right,
    Period,
    Comma,
    Slash,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
}
