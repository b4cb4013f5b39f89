namespace Tarnhold.Game;

/// <summary>A lens. A mask follows it, and a large picture inside the mask moves the other way.</summary>
public class MagnifierBase : DragBase, IChecksContent
{
    /// <summary>A sibling of the lens.</summary>
    public Node m_MaskTrans = null!;

    /// <summary>A child of the mask, centred in it at the start.</summary>
    public Node m_BigPicTrans = null!;

    /// <summary>How far the picture moves for each unit that the lens does.</summary>
    public Vector2 m_PixelRate;

    public Vector2 m_MagnifierRegionPos { get; private set; }

    /// <summary>How far the picture can move before its edge enters the mask.</summary>
    private Vector2 Slack => (m_BigPicTrans.Size - m_MaskTrans.Size) / 2;

    public override void Init()
    {
        base.Init();
        m_MagnifierRegionPos = Node.AnchoredPosition;
        m_Min = m_MagnifierRegionPos - Slack / m_PixelRate;
        m_Max = m_MagnifierRegionPos + Slack / m_PixelRate;
    }

    public override void OnDrag(PointerEvent pointer)
    {
        base.OnDrag(pointer);
        m_MaskTrans.AnchoredPosition = Node.AnchoredPosition;
        m_BigPicTrans.AnchoredPosition = (m_MagnifierRegionPos - Node.AnchoredPosition) * m_PixelRate;
    }

    public IEnumerable<string> FindContentProblems() => new ContentProblems()
        .Require(m_PixelRate is { X: > 0, Y: > 0 }, "m_PixelRate must be above 0 both ways.")
        .Require(Slack is { X: >= 0, Y: >= 0 }, "The large picture is smaller than the mask.");
}
