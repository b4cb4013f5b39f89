/*
 * Each click toggles its index in the selection and tints the trigger to match, then the selection
 * is compared with the key as a set, so the order of clicks does not matter.
 */
namespace Tarnhold.Game;

/// <summary>Keys that stay down, and open the lock when exactly the right ones are.</summary>
public class LockSelectBase : LockBase
{
    public List<int> m_Key = [];

    public List<int> m_MyKey { get; } = [];

    public override void OpenInit()
    {
        GreyAll();
        base.OpenInit();
    }

    public override void LockOpen()
    {
        GreyAll();
        base.LockOpen();
    }

    public override void Btn_TriggerClick(int index)
    {
        PlayTouchSound();
        // Removal succeeds only if the key was down, so its result also tells which way to toggle.
        bool wasSelected = m_MyKey.Remove(index);
        if (!wasSelected)
            m_MyKey.Add(index);
        m_Triggers[index].Color = wasSelected ? Color.White : Color.Grey;
        // Neither list should hold duplicates, so equal counts plus containment mean equal sets:
        // for 0 and 2, selecting 2, 0 opens.
        if (m_MyKey.Count == m_Key.Count && m_MyKey.TrueForAll(m_Key.Contains))
            LockOpen();
    }

    public override IEnumerable<string> FindContentProblems() => new ContentProblems(base.FindContentProblems())
        .NotEmpty(m_Triggers)
        .NotEmpty(m_Key)
        .Below(m_Key, m_Triggers.Length)
        .Require(m_Key.Distinct().Count() == m_Key.Count, "m_Key names a trigger twice.");

    private void GreyAll()
    {
        foreach (Image key in m_Triggers)
            key.Color = Color.Grey;
    }
}
