namespace Tarnhold.Game;

/// <summary>A word to spell. The template binds each letter's button to its letter.</summary>
public class LockEnglishWordBase : EntryLock
{
    public virtual void Btn_TriggerClick(string letter) => Enter(letter);
}
