/*
 * Each press adds its index to the entry and compares the whole with the key, so a match opens the
 * lock at once and a miss at full length starts the entry over.
 */
namespace Tarnhold.Game;

/// <summary>A keypad without a display, whose keys enter their own index. They all flash after a wrong code.</summary>
public class LockClickBase : LockBase
{
    private const float FlashSeconds = 0.1f;
    private const int FlashPasses = 4;

    public string m_Key = "";
    public string m_MyKey = "";

    public override void Btn_TriggerClick(int index)
    {
        PlayTouchSound();
        m_MyKey += index;
        // Lengths count characters, not presses: with key "12", pressing 1 then 10 gives "110",
        // which overshoots and is refused.
        if (m_MyKey == m_Key)
            LockOpen();
        else if (m_MyKey.Length >= m_Key.Length)
            Refuse();
    }

    public override IEnumerable<string> FindContentProblems() => new ContentProblems(base.FindContentProblems())
        .Require(NumberCode.CanBeTyped(m_Key, m_Triggers.Length), "m_Key cannot be typed with these triggers.");

    private void Refuse()
    {
        m_MyKey = "";
        foreach (Image key in m_Triggers)
        {
            key.Clickable = false;
            // The flag is read when the flash ends, so a lock opened meanwhile keeps its keys off.
            key.ColorTo(Color.Black, FlashSeconds)
                .Repeat(FlashPasses, Repetition.BackAndForth)
                .Then(() => key.Clickable = !m_LockOpend);
        }
    }
}
