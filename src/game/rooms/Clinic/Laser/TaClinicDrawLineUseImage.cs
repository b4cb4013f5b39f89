/*
 * Draws a bar between two nodes: its fixed settings are made once on creation, and its place,
 * length and angle are worked out again on each frame, so it follows points that move.
 */
namespace Tarnhold.Game;

/// <summary>Keeps an image stretched from one point to another.</summary>
public sealed class TaClinicDrawLineUseImage : Component
{
    public float lineWidth = 15;
    public Node Point1 = null!;
    public Node Point2 = null!;
    public SceneObject Line = null!;

    private Node lineObjRT => Line.Node;

    private Image lineObjImg => Line.Get<Image>();

    protected override void OnCreate()
    {
        lineObjRT.SetParent(Node);
        // With the pivot halfway up the left edge, the bar starts at Point1 and turns about it.
        lineObjRT.Pivot = new Vector2(0, 0.5f);
        lineObjRT.Scale = Vector2.One;
        lineObjRT.Size = Vector2.Zero;
        lineObjImg.Clickable = false;
    }

    protected override void OnFrame()
    {
        Vector2 span = Point2.AnchoredPosition - Point1.AnchoredPosition;
        lineObjRT.AnchoredPosition = Point1.AnchoredPosition;
        lineObjRT.Size = new Vector2(span.Length(), lineWidth);
        // A span of (30, 40) gives a length of 50 and a turn of about 53 degrees.
        lineObjRT.Rotation = float.RadiansToDegrees(MathF.Atan2(span.Y, span.X));
    }
}
