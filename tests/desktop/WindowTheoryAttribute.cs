/*
 * Skips theories for the reason in WindowFactAttribute.Obstacle; null lets them run.
 */
namespace Tarnhold.Tests;

/// <inheritdoc cref="WindowFactAttribute"/>
internal sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute() => Skip = WindowFactAttribute.Obstacle;
}
