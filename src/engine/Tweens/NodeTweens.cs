/*
 * Builds tweens that move, scale, resize, fade and turn a node. Each gives ValueTween a function
 * that reads the start value and one that writes the value for a share of the way. The Glide
 * overloads do this for plain interpolation and Jump for hops. Jumps, Wobble and Shake are set to
 * linear easing, because their own formulas shape the motion over an even share.
 */
namespace Tarnhold.Engine;

/// <summary>Tweens of a node. Positions are anchored unless the name says otherwise; angles are degrees.</summary>
public static class NodeTweens
{
    public static ValueTween<Vector2> MoveTo(this Node node, Vector2 to, float seconds) =>
        node.Glide(() => node.AnchoredPosition, value => node.AnchoredPosition = value, to, seconds);

    /// <summary>
    /// Writes only Y and takes X afresh from the node at each step, so another tween can move X
    /// meanwhile.
    /// </summary>
    public static ValueTween<float> MoveYTo(this Node node, float y, float seconds) => node.Glide(
        () => node.AnchoredPosition.Y, at => node.AnchoredPosition = node.AnchoredPosition with { Y = at }, y, seconds);

    public static ValueTween<Vector2> MoveLocalTo(this Node node, Vector2 to, float seconds) =>
        node.Glide(() => node.LocalPosition, value => node.LocalPosition = value, to, seconds);

    public static ValueTween<float> MoveLocalXTo(this Node node, float x, float seconds) => node.Glide(
        () => node.LocalPosition.X, now => node.LocalPosition = node.LocalPosition with { X = now }, x, seconds);

    public static ValueTween<float> MoveLocalYTo(this Node node, float y, float seconds) => node.Glide(
        () => node.LocalPosition.Y, now => node.LocalPosition = node.LocalPosition with { Y = now }, y, seconds);

    public static ValueTween<Vector2> MoveWorldTo(this Node node, Vector2 to, float seconds) =>
        node.Glide(() => node.WorldPosition, value => node.WorldPosition = value, to, seconds);

    /// <summary>Moves to another node, wherever that is by then.</summary>
    public static ValueTween<Vector2> Chase(this Node node, Node target, float seconds) => new(
        node.SceneObject,
        node,
        seconds,
        () => node.WorldPosition,
        (from, share) => node.WorldPosition = Vector2.Lerp(from, target.WorldPosition, share));

    /// <summary>
    /// Both axes end at the same scale, even where they start from different ones.
    /// </summary>
    public static ValueTween<Vector2> ScaleTo(this Node node, float scale, float seconds) =>
        node.Glide(() => node.Scale, value => node.Scale = value, new Vector2(scale), seconds);

    public static ValueTween<Vector2> ResizeTo(this Node node, Vector2 size, float seconds) =>
        node.Glide(() => node.Size, value => node.Size = value, size, seconds);

    public static ValueTween<float> OpacityTo(this Node node, float opacity, float seconds) =>
        node.Glide(() => node.Opacity, value => node.Opacity = value, opacity, seconds);

    /// <summary>
    /// Adds to the starting angle without wrapping, so 720 degrees makes two full turns.
    /// </summary>
    public static ValueTween<float> TurnBy(this Node node, float degrees, float seconds) => new(
        node.SceneObject, node, seconds, () => node.Rotation, (from, share) => node.Rotation = from + degrees * share);

    /// <summary>Turns the shorter way round.</summary>
    public static ValueTween<float> TurnTo(this Node node, float degrees, float seconds) => new(
        node.SceneObject,
        node,
        seconds,
        () => node.Rotation,
        (from, share) => node.Rotation = degrees - float.Ieee754Remainder(degrees - from, 360) * (1 - share));

    public static Tween JumpTo(this Node node, Vector2 to, float height, int jumps, float seconds) =>
        node.Jump(() => node.AnchoredPosition, value => node.AnchoredPosition = value, to, height, jumps, seconds);

    public static Tween JumpLocalTo(this Node node, Vector2 to, float height, int jumps, float seconds) =>
        node.Jump(() => node.LocalPosition, value => node.LocalPosition = value, to, height, jumps, seconds);

    /// <summary>Swings by the angle and back, in ever smaller swings, and ends as it began.</summary>
    public static Tween Wobble(this Node node, float degrees, float seconds, int swingsPerSecond)
    {
        // Each swing is half a sine wave, to one side; even a very short tween gets two.
        int swings = Math.Max(2, (int)(swingsPerSecond * seconds));
        return new ValueTween<float>(node.SceneObject, node, seconds, () => node.Rotation, Show).Eased(Ease.Linear);

        // The factor 1 - share shrinks the swings to nothing, so the node ends at rest. With 10
        // degrees and 4 swings, share 0.125 gives 8.75 degrees and share 0.375 gives -6.25.
        void Show(float rest, float share) =>
            node.Rotation = rest + degrees * (1 - share) * MathF.Sin(MathF.PI * swings * share);
    }

    /// <summary>Jolts to and fro, fading out, and ends where it began.</summary>
    /// <param name="node">What shakes.</param>
    /// <param name="seconds">For how long.</param>
    /// <param name="strength">The reach of the first jolt.</param>
    /// <param name="joltsPerSecond">How fast.</param>
    /// <param name="spread">How many degrees a jolt may stray from going straight back.</param>
    public static Tween Shake(this Node node, float seconds, float strength, int joltsPerSecond, float spread)
    {
        // With fewer than two jolts the loop below would fill no offset, and nothing would move.
        int jolts = Math.Max(2, (int)(joltsPerSecond * seconds));
        // The first entry and the last two stay zero, so the shake starts and ends at rest. At
        // share 1 jolt equals jolts, and Show still reads the entry after it.
        var offsets = new Vector2[jolts + 2];
        float angle = App.Random.NextSingle() * 360;
        for (int i = 1; i < jolts; i++)
        {
            // Half a turn sends each jolt back across the rest position; the random part bends it
            // by up to spread degrees either way.
            angle += 180 + (App.Random.NextSingle() * 2 - 1) * spread;
            (float sin, float cos) = MathF.SinCos(float.DegreesToRadians(angle));
            // The reach falls by an equal step each time: with 4 jolts and strength 8, the offsets
            // are 8, 6 and 4 long.
            offsets[i] = new Vector2(cos, sin) * strength * (1 - (i - 1f) / jolts);
        }

        // Linear easing matters here: one that passes 1, as Overshoot does, could index beyond the
        // offsets.
        return new ValueTween<Vector2>(node.SceneObject, node, seconds, () => node.AnchoredPosition, Show)
            .Eased(Ease.Linear);

        void Show(Vector2 rest, float share)
        {
            // The whole part picks the offset and the fraction blends towards the next: with 4
            // jolts, share 0.375 gives 1.5, halfway from offsets[1] to offsets[2].
            int jolt = (int)(share * jolts);
            node.AnchoredPosition = rest + Vector2.Lerp(offsets[jolt], offsets[jolt + 1], share * jolts - jolt);
        }
    }

    private static Tween Jump(
        this Node node, Func<Vector2> read, Action<Vector2> write, Vector2 to, float height, int jumps, float seconds)
    {
        return new ValueTween<Vector2>(node.SceneObject, node, seconds, read, Show).Eased(Ease.Linear);

        void Show(Vector2 from, float share)
        {
            // Runs from 0 to 1 within each hop, and the parabola below peaks at height when it is
            // 0.5. With 2 jumps that is at share 0.25 and 0.75; at share 1 the remainder is 0, so
            // the node lands on the target.
            float arc = share * jumps % 1;
            write(Vector2.Lerp(from, to, share) + new Vector2(0, 4 * height * arc * (1 - arc)));
        }
    }

    private static ValueTween<Vector2> Glide(
        this Node node, Func<Vector2> read, Action<Vector2> write, Vector2 to, float seconds) =>
        new(node.SceneObject, node, seconds, read, (from, share) => write(Vector2.Lerp(from, to, share)));

    /// <summary>
    /// float.Lerp does not clamp the share, so Overshoot easing can carry the value past its target
    /// before it settles.
    /// </summary>
    private static ValueTween<float> Glide(
        this Node node, Func<float> read, Action<float> write, float to, float seconds) =>
        new(node.SceneObject, node, seconds, read, (from, share) => write(float.Lerp(from, to, share)));
}
