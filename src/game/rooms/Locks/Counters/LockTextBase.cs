namespace Tarnhold.Game;

/// <summary>Counters shown as digits. A label keeps the template's text until its first step.</summary>
public class LockTextBase : CounterLock
{
    public Label[] m_Texts = [];
    public int m_MaxKey = 10;

    protected override int Wrap => m_MaxKey;

    public override IEnumerable<string> FindContentProblems() =>
        new ContentProblems(base.FindContentProblems()).SameLength(m_Texts, m_Key);

    protected override void Show(int index) => m_Texts[index].Text = TextOf(m_MyKey[index]);

    protected virtual string TextOf(int value) => value.ToText();
}
