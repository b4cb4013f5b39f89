namespace Tarnhold.Game;

/// <summary>The table lies on a pry bar until it is cranked up. One hotspot serves the crank and the bar.</summary>
public sealed class TaBrigOperatingTable : BagPopBase
{
    private const float CrankDegrees = -720;
    private const float CrankSeconds = 1.4f;

    public OperationItem m_getBarImage = null!;
    public OperationItem m_turntableImage = null!;

    public void OnClickInputBar()
    {
        OperationItem operation = Bag.IsSelect(Items.CrankWheel) ? m_turntableImage : m_getBarImage;
        operation.OnPointerClick(new PointerEvent(Pointer.Position));
    }

    /// <summary>The crank's completion call.</summary>
    public void SpinWheel() => m_turntableImage.Node.TurnBy(CrankDegrees, CrankSeconds);
}
