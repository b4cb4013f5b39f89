namespace Tarnhold.Engine;

/// <summary>A tween of one value. The ready-made ones are in <see cref="NodeTweens"/> and its neighbours.</summary>
/// <param name="owner">The object it dies with.</param>
/// <param name="target">What <see cref="Tweens"/> finds it by.</param>
/// <param name="seconds">The length of one pass.</param>
/// <param name="readStart">Asked once, when the tween first moves.</param>
/// <param name="show">Gets the start value and the eased share of the way.</param>
public sealed class ValueTween<T>(
    SceneObject? owner, object? target, float seconds, Func<T> readStart, Action<T, float> show)
    : Tween(owner, target)
{
    private T _start = default!;
    private bool _hasStart;

    private protected override double PassSeconds => seconds;

    /// <summary>Fixes the start value, in place of reading it.</summary>
    public ValueTween<T> From(T start)
    {
        _start = start;
        _hasStart = true;
        return this;
    }

    private protected override void Show(double time, bool runCallbacks) =>
        ShowShare(time >= seconds ? 1 : Curve.Apply((float)(time / seconds)));

    private protected override void ShowStart() => ShowShare(0);

    private void ShowShare(float share)
    {
        if (!_hasStart)
            From(readStart());
        show(_start, share);
    }
}
