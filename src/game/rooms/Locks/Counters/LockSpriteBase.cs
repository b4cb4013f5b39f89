namespace Tarnhold.Game;

/// <summary>Counters shown as pictures. A slot keeps the template's picture until its first step.</summary>
public class LockSpriteBase : CounterLock
{
    public Picture[] m_Sprites = [];

    /// <summary>Second views of the first slots, such as their small likenesses in the room.</summary>
    public Image[] m_mainTrigger = [];

    /// <summary>Not read: the slots always start at the first picture.</summary>
    public int[] m_initKey = [];

    protected override int Wrap => m_Sprites.Length;

    /// <summary>The images that show the pictures.</summary>
    protected virtual Image[] Slots => m_Triggers;

    public override IEnumerable<string> FindContentProblems() => new ContentProblems(base.FindContentProblems())
        .Require(Slots.Length == m_Triggers.Length, "There must be a slot for every trigger.");

    protected override void Show(int index)
    {
        Slots[index].Picture = m_Sprites[m_MyKey[index]];
        if (index < m_mainTrigger.Length)
            m_mainTrigger[index].Picture = m_Sprites[m_MyKey[index]];
    }
}
