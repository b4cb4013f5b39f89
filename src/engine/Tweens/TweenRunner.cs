/*
 * Advances the tweens that play by themselves, in the order they were added. A Tween adds itself
 * on construction and leaves the list only when a later Step begins, so callbacks can lengthen the
 * list but not shift the indexes of a running loop.
 */
namespace Tarnhold.Engine;

internal sealed class TweenRunner
{
    private readonly List<Tween> _tweens = [];

    public void Add(Tween tween) => _tweens.Add(tween);

    public void Step(float seconds)
    {
        _tweens.RemoveAll(static tween => !IsOwnMaster(tween));

        // What a callback starts now first moves in the next frame.
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            Tween tween = _tweens[i];
            // Checked again because a callback earlier in this loop may have paused, stopped or
            // nested this tween.
            if (!tween.IsPlaying || !IsOwnMaster(tween))
                continue;

            try
            {
                tween.Advance(seconds);
            }
            catch (Exception exception)
            {
                // Stopping it makes the next Step drop it, so it cannot throw again every frame.
                tween.Stop();
                Faults.Report(exception, tween.Owner);
            }
        }
    }

    public void ForEachOn(object target, Action<Tween> action)
    {
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            if (_tweens[i].Target == target && IsOwnMaster(_tweens[i]))
                action(_tweens[i]);
        }
    }

    public bool AnyPlaying(Predicate<Tween> filter) =>
        _tweens.Exists(tween => tween.IsPlaying && IsOwnMaster(tween) && filter(tween));

    private static bool IsOwnMaster(Tween tween) =>
        tween is { IsStopped: false, IsNested: false, Owner: not { IsDestroyed: true } };
}
