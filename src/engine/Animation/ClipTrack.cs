/*
 * Turns a moment of a clip into a value and writes it to one property of a node. Show does the
 * writing and ValueAt finds the value between the keys around that moment.
 */
namespace Tarnhold.Engine;

/// <summary>One animated property of a <see cref="Clip"/>.</summary>
public sealed class ClipTrack
{
    public Node Node = null!;
    public ClipProperty Property;

    /// <summary>[seconds, value] pairs in order of time.</summary>
    public Vector2[] Keys = [];

    /// <summary>The curve from each key to the next.</summary>
    public Ease Ease = Ease.InOut;

    /// <summary>
    /// The node's position when the track was first shown. X and Y add to this and not to the
    /// current position, or the offsets would pile up frame by frame.
    /// </summary>
    private Vector2? _rest;

    internal void Show(float seconds)
    {
        float value = ValueAt(seconds);
        Vector2 rest = _rest ??= Node.AnchoredPosition;
        switch (Property)
        {
            case ClipProperty.X:
                Node.AnchoredPosition = Node.AnchoredPosition with { X = rest.X + value };
                break;
            case ClipProperty.Y:
                Node.AnchoredPosition = Node.AnchoredPosition with { Y = rest.Y + value };
                break;
            case ClipProperty.Rotation:
                Node.Rotation = value;
                break;
            case ClipProperty.Scale:
                Node.Scale = new Vector2(value);
                break;
            case ClipProperty.ScaleX:
                Node.Scale = Node.Scale with { X = value };
                break;
            case ClipProperty.ScaleY:
                Node.Scale = Node.Scale with { Y = value };
                break;
            case ClipProperty.Opacity:
                Node.Opacity = value;
                break;
            case ClipProperty.Fill:
                Node.SceneObject.Get<Image>().FillAmount = value;
                break;
            case ClipProperty.Active:
                Node.SceneObject.Active = value > 0;
                break;
        }
    }

    /// <summary>
    /// Needs at least one key. Times before the first key give its value, and times from the last
    /// key on give that one's. With keys [0, 0], [1, 10] and [3, 20], second 2 stops at the third
    /// key and eases halfway from 10 to 20.
    /// </summary>
    private float ValueAt(float seconds)
    {
        int next = 0;
        while (next < Keys.Length && Keys[next].X <= seconds)
            next++;
        if (next == 0 || next == Keys.Length)
            return Keys[Math.Max(0, next - 1)].Y;

        (Vector2 from, Vector2 to) = (Keys[next - 1], Keys[next]);
        // Any blend from 0 towards 1 is already above 0 and would activate the object too early,
        // so the track's own curve is ignored.
        Ease ease = Property == ClipProperty.Active ? Ease.Hold : Ease;
        return float.Lerp(from.Y, to.Y, ease.Apply((seconds - from.X) / (to.X - from.X)));
    }
}
