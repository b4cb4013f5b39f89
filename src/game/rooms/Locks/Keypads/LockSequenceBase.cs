/*
 * Clicks only collect indices, without a verdict; the start button compares the whole entry, and a
 * mismatch clears it for a fresh attempt.
 */
namespace Tarnhold.Game;

/// <summary>Keys that enter their own index unseen, and a button that tries what was entered.</summary>
public class LockSequenceBase : LockBase
{
    public string m_Key = "";
    public string m_MyKey = "";

    public override void Open()
    {
        m_MyKey = "";
        base.Open();
    }

    public override void Btn_TriggerClick(int index)
    {
        PlayTouchSound();
        m_MyKey += index;
    }

    public void Btn_StartClick()
    {
        SoundManager.Click();
        // A solved lock also ends here, so its rewards are not given again.
        if (m_LockOpend || m_MyKey != m_Key)
        {
            m_MyKey = "";
            return;
        }

        LockOpen();
        if (m_CompleteClose)
            Close();
    }

    /// <summary>
    /// Indices join without separators, so 1, 10 and 11, 0 both enter "110".
    /// </summary>
    public override IEnumerable<string> FindContentProblems() => new ContentProblems(base.FindContentProblems())
        .Require(NumberCode.CanBeTyped(m_Key, m_Triggers.Length), "m_Key cannot be typed with these triggers.");
}
