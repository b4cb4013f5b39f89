/*
 * Places each counter's strip by its value, at once in Show and as a slide in ShowStep. The
 * solution is tested when a slide ends, not on the click, so the last digit arrives before the
 * lock opens.
 */
namespace Tarnhold.Game;

/// <summary>Counters shown as strips of digits that slide behind windows.</summary>
public class LockSliderText : CounterLock
{
    public Node[] m_ContentTrans = [];
    public int m_MaxKey = 10;
    public float m_ItemSpace;

    protected override int Wrap => m_MaxKey;

    public override IEnumerable<string> FindContentProblems() => new ContentProblems(base.FindContentProblems())
        .SameLength(m_ContentTrans, m_Key)
        .Require(m_ItemSpace != 0, "m_ItemSpace is 0, so the strips would not move.");

    protected override void Show(int index)
    {
        Node strip = m_ContentTrans[index];
        Tweens.Stop(strip);
        strip.AnchoredPosition = strip.AnchoredPosition with { Y = HeightOf(index) };
    }

    protected override void ShowStep(int index, int by)
    {
        Tweens.Stop(m_ContentTrans[index]);
        m_ContentTrans[index].MoveYTo(HeightOf(index), StepSeconds).Then(OpenIfSolved);
    }

    /// <summary>The test waits for the end of the slide.</summary>
    protected override void OnStepped(int index)
    {
    }

    /// <summary>
    /// With an m_ItemSpace of 40, value 3 gives 120, and stepping from the last value to 0 slides
    /// the strip all the way back.
    /// </summary>
    private float HeightOf(int index) => m_ItemSpace * m_MyKey[index];
}
