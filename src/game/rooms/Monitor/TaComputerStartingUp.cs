namespace Tarnhold.Game;

/// <summary>The computer's log-in: trigger i types the digit i, and the entry stops at seven.</summary>
public sealed class TaComputerStartingUp : EntryLock
{
    public TaComputerStartingUp() => m_maxKey = 7;

    public override void Btn_TriggerClick(int index)
    {
        if (!TakesInput)
            return;
        PlayTouchSound();
        Enter(index.ToText());
    }
}
