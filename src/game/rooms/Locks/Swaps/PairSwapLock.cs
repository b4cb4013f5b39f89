namespace Tarnhold.Game;

/// <summary>
/// Places that each hold a value: a tap chooses one, and the next tap exchanges the two. A subclass says how a value
/// is shown.
/// </summary>
public abstract class PairSwapLock : LockBase
{
    protected const int NoChoice = -1;

    private static readonly Color s_chosenTint = Color.FromBytes(100, 100, 100);

    /// <summary>The value in each place. The template gives the starting arrangement.</summary>
    public int[] m_MyKey = [];

    public int[] m_initKey { get; private set; } = [];

    public int chooseIndex { get; private set; } = NoChoice;

    /// <summary>What the places show once the lock is open.</summary>
    protected abstract int[] Solution { get; }

    protected virtual bool IsSolved => m_MyKey.SequenceEqual(Solution);

    public override void OpenInit()
    {
        Arrange(Solution);
        base.OpenInit();
    }

    public override void CloseInit()
    {
        m_initKey = [.. m_MyKey];
        Arrange(m_initKey);
        base.CloseInit();
    }

    public override void LockReset() => Arrange(m_initKey);

    public override void LockOpen()
    {
        Arrange(Solution);
        base.LockOpen();
    }

    /// <summary>Makes no sound.</summary>
    public override void Btn_TriggerClick(int index)
    {
        if (chooseIndex == NoChoice)
        {
            chooseIndex = index;
            ShowChosen(index, true);
        }
        else
        {
            (m_MyKey[chooseIndex], m_MyKey[index]) = (m_MyKey[index], m_MyKey[chooseIndex]);
            Arrange(m_MyKey);
        }

        if (IsSolved)
            LockOpen();
    }

    public override IEnumerable<string> FindContentProblems() => new ContentProblems(base.FindContentProblems())
        .NotEmpty(m_Triggers)
        .SameLength(Solution, m_Triggers, "m_Key")
        .SameValues(m_MyKey, Solution, otherName: "m_Key");

    /// <summary>Shows the value that a place holds.</summary>
    protected abstract void Show(int index);

    protected virtual void ShowChosen(int index, bool chosen) =>
        m_Triggers[index].ShowColour(chosen ? s_chosenTint : Color.White);

    /// <summary>Puts these values in the places, and drops the choice.</summary>
    protected void Arrange(int[] values)
    {
        if (chooseIndex != NoChoice)
            ShowChosen(chooseIndex, false);
        chooseIndex = NoChoice;
        m_MyKey = [.. values];
        for (int i = 0; i < m_MyKey.Length; i++)
            Show(i);
    }
}
