namespace Tarnhold.Game;

/// <summary>Counters shown as pins, each as many steps from its place in the template as its value.</summary>
public class LockMoveBase : CounterLock
{
    public Node[] m_MoveTrans = [];
    public int m_MaxKey;
    public Vector2 m_Distance;

    /// <summary>Where the pins rest. Taken from the template before the first of them moves.</summary>
    public Vector2[] m_RegionPos => field ??= [.. m_MoveTrans.Select(pin => pin.AnchoredPosition)];

    protected override int Wrap => m_MaxKey;

    public override IEnumerable<string> FindContentProblems() => new ContentProblems(base.FindContentProblems())
        .SameLength(m_MoveTrans, m_Key)
        .Require(m_Distance != Vector2.Zero, "m_Distance is 0, so the pins would not move.");

    /// <summary>How far one step moves a pin.</summary>
    protected virtual Vector2 StepOf(int index) => m_Distance;

    /// <summary>Gives all pins new values, and slides them there.</summary>
    protected void SlideTo(int[] values)
    {
        m_MyKey = [.. values];
        for (int i = 0; i < m_MyKey.Length; i++)
            Slide(i);
    }

    protected override void Show(int index)
    {
        Tweens.Stop(m_MoveTrans[index]);
        m_MoveTrans[index].AnchoredPosition = PlaceOf(index);
    }

    protected override void ShowStep(int index, int by) => Slide(index);

    private void Slide(int index)
    {
        Tweens.Stop(m_MoveTrans[index]);
        m_MoveTrans[index].MoveTo(PlaceOf(index), StepSeconds);
    }

    private Vector2 PlaceOf(int index) => m_RegionPos[index] + m_MyKey[index] * StepOf(index);
}
