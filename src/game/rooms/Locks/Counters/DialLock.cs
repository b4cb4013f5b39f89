namespace Tarnhold.Game;

/// <summary>Counters shown as dials that turn clockwise.</summary>
public abstract class DialLock : CounterLock
{
    private const int FullTurn = 360;

    /// <summary>The dials. If there are none, the triggers themselves turn.</summary>
    public Node[] m_Trans = [];

    /// <summary>Positions in a full turn.</summary>
    public int m_MaxKey;

    /// <summary>The starting positions; all 0 if empty.</summary>
    public int[] m_initKey = [];

    /// <summary>Whole degrees from one position to the next.</summary>
    public int m_Power => m_MaxKey == 0 ? 0 : -FullTurn / m_MaxKey;

    protected override int Wrap => m_MaxKey;

    private Node[] Dials => field ??= m_Trans.Length > 0 ? m_Trans : [.. m_Triggers.Select(trigger => trigger.Node)];

    private float[] TemplateAngles => field ??= [.. Dials.Select(dial => dial.Rotation)];

    public override void CloseInit()
    {
        base.CloseInit();
        ShowAll();
    }

    public override IEnumerable<string> FindContentProblems()
    {
        ContentProblems problems = new ContentProblems(base.FindContentProblems())
            .Require(m_MaxKey <= FullTurn, "m_MaxKey is above 360, so the dials would not turn.")
            .Below(m_initKey, m_MaxKey);
        if (m_Trans.Length > 0)
            problems.SameLength(m_Trans, Solution, otherName: nameof(m_Key));
        return m_initKey.Length > 0 ? problems.SameLength(m_initKey, Dials, otherName: nameof(m_Trans)) : problems;
    }

    /// <summary>A dial's angle at position 0.</summary>
    protected virtual float RestAngle(int index) => TemplateAngles[index];

    protected override int[] StartingValues() => m_initKey.Length > 0 ? [.. m_initKey] : base.StartingValues();

    protected override void Show(int index)
    {
        Tweens.Stop(Dials[index]);
        Dials[index].Rotation = RestAngle(index) + m_Power * m_MyKey[index];
    }

    /// <summary>Both ends of the turn come from the counter, so cutting an earlier turn short loses nothing.</summary>
    protected override void ShowStep(int index, int by)
    {
        Show(index);
        Dials[index].Rotation -= m_Power * by;
        Dials[index].TurnBy(m_Power * by, StepSeconds);
        EngineLog.Info(m_MyKey[index]);
    }
}
