namespace Tarnhold.Game;

/// <summary>
/// A row of counters, each stepped round by its trigger, that opens when they all equal the key. A subclass says how
/// far they count and how one is shown.
/// </summary>
public abstract class CounterLock : LockBase
{
    protected const float StepSeconds = 0.1f;

    public int[] m_Key = [];
    public int[] m_MyKey = [];

    /// <summary>How many values a counter has.</summary>
    protected abstract int Wrap { get; }

    /// <summary>What the counters show once the lock is open.</summary>
    protected virtual int[] Solution => m_Key;

    protected virtual bool IsSolved => m_MyKey.SequenceEqual(Solution);

    protected virtual bool HasTriggerPerCounter => true;

    /// <summary>Steps round in either direction: one back from 0 is the last value.</summary>
    public static int Cycle(int value, int by, int wrap) => ((value + by) % wrap + wrap) % wrap;

    public override void OpenInit()
    {
        m_MyKey = [.. Solution];
        ShowAll();
        base.OpenInit();
    }

    public override void CloseInit()
    {
        m_MyKey = StartingValues();
        base.CloseInit();
    }

    public override void LockReset()
    {
        m_MyKey = StartingValues();
        ShowAll();
    }

    public override void LockOpen()
    {
        // A counter that is right already is left to finish its step.
        int[] before = m_MyKey;
        m_MyKey = [.. Solution];
        for (int i = 0; i < m_MyKey.Length; i++)
        {
            if (before[i] != m_MyKey[i])
                Show(i);
        }

        base.LockOpen();
    }

    public override void Btn_TriggerClick(int index) => Step(index, 1);

    public override IEnumerable<string> FindContentProblems()
    {
        ContentProblems problems = new ContentProblems(base.FindContentProblems())
            .Require(Wrap > 0, "The wrap is 0: a counter needs values to cycle through.")
            .NotEmpty(Solution, nameof(m_Key))
            .Below(Solution, Wrap, nameof(m_Key));
        return HasTriggerPerCounter ? problems.SameLength(Solution, m_Triggers, nameof(m_Key)) : problems;
    }

    /// <summary>The player's move: one counter forward or back.</summary>
    protected void Step(int index, int by)
    {
        if (m_LockOpend)
            return;
        PlayTouchSound();
        m_MyKey[index] = Cycle(m_MyKey[index], by, Wrap);
        ShowStep(index, by);
        OnStepped(index);
    }

    protected virtual void OnStepped(int index) => OpenIfSolved();

    protected void OpenIfSolved()
    {
        if (!m_LockOpend && IsSolved)
            LockOpen();
    }

    /// <summary>A new array of the values that the lock starts from, and is reset to.</summary>
    protected virtual int[] StartingValues() => new int[Solution.Length];

    /// <summary>Shows a counter's value at once.</summary>
    protected abstract void Show(int index);

    /// <summary>Shows that a counter has just moved.</summary>
    protected virtual void ShowStep(int index, int by) => Show(index);

    protected void ShowAll()
    {
        for (int i = 0; i < m_MyKey.Length; i++)
            Show(i);
    }
}
