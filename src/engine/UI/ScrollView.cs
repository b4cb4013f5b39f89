namespace Tarnhold.Engine;

/// <summary>Lets the player drag or wheel content that is larger than this node. Add a mask to clip it.</summary>
public sealed class ScrollView : Component, IDragHandler, IWheelHandler
{
    private const float Stretch = 0.35f;
    private const float SpringRate = 14;

    /// <summary>A child of this node. If it is smaller than the view, it rests at the top left.</summary>
    public Node Content = null!;

    public bool Horizontal;
    public bool Vertical = true;

    /// <summary>Whether the content can be pulled past its ends, to spring back. Otherwise it stops at them.</summary>
    public bool Elastic = true;

    /// <summary>Canvas units to a notch of the wheel.</summary>
    public float WheelStep = 60;

    private Vector2? _grabOffset;

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    public void OnBeginDrag(PointerEvent pointer) =>
        _grabOffset = Content.AnchoredPosition - Node.ToLocal(pointer.Position) * Axes;

    public void OnDrag(PointerEvent pointer)
    {
        if (_grabOffset is not { } offset)
            return;

        Content.AnchoredPosition = offset + Node.ToLocal(pointer.Position) * Axes;
        Content.AnchoredPosition += WayBack() * (Elastic ? 1 - Stretch : 1);
    }

    public void OnEndDrag(PointerEvent pointer) => _grabOffset = null;

    public void OnWheel(PointerEvent pointer)
    {
        Content.AnchoredPosition += (Vertical ? -Vector2.UnitY : Vector2.UnitX) * pointer.Delta.Y * WheelStep;
        Content.AnchoredPosition += WayBack();
    }

    protected override void OnDisable() => _grabOffset = null;

    protected override void OnLateFrame()
    {
        if (_grabOffset is not null)
            return;

        Vector2 way = WayBack();
        if (Elastic && way.Length() > 0.5f)
            Content.AnchoredPosition += way * Math.Min(1, SpringRate * Clock.RealDelta);
        else if (way.Length() > 0.01f)
            Content.AnchoredPosition += way;
    }

    /// <summary>The move that brings the content back within its ends.</summary>
    private Vector2 WayBack()
    {
        Rect view = Node.Rect;
        Rect content = Content.Rect.Transform(Content.LocalToParent);
        Vector2 spare = Vector2.Max(Vector2.Zero, content.Size - view.Size);
        float left = content.Min.X - view.Min.X;
        float top = content.Max.Y - view.Max.Y;
        return new Vector2(Math.Clamp(left, -spare.X, 0) - left, Math.Clamp(top, 0, spare.Y) - top) * Axes;
    }
}
