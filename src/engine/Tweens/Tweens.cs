namespace Tarnhold.Engine;

/// <summary>
/// Acts on all tweens of one target: a node, a graphic or a material. A graphic's tweens are not its node's, and
/// tweens inside a sequence are not reached.
/// </summary>
public static class Tweens
{
    /// <summary>Whether any tween with an end is still on its way.</summary>
    public static bool AreMoving => Run.Current.Tweens.AnyPlaying(static tween => double.IsFinite(tween.TotalSeconds));

    /// <inheritdoc cref="Tween.Finish"/>
    public static void Finish(object target, bool silently = false) => Run.Current.Tweens.ForEachOn(
        target, silently ? static tween => tween.Finish(silently: true) : static tween => tween.Finish());

    public static void Stop(object target) => Run.Current.Tweens.ForEachOn(target, static tween => tween.Stop());

    public static void Pause(object target) => Run.Current.Tweens.ForEachOn(target, static tween => tween.Pause());
}
