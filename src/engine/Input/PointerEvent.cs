namespace Tarnhold.Engine;

/// <param name="Position">In screen pixels, which is world space.</param>
/// <param name="Delta">In a drag, the movement since the last event.</param>
/// <param name="Hit">The graphic under the pointer; in a drag, the one that was pressed.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta = default, Graphic? Hit = null);
