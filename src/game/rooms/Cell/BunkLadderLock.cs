namespace Tarnhold.Game;

/// <summary>The ladder's two missing rungs. A gap that stays empty says what would fit it.</summary>
public sealed class BunkLadderLock : LockSetItemBase
{
    [TextId]
    public string[] m_gapTextIds = [];

    public override void Btn_TriggerClick(int index)
    {
        base.Btn_TriggerClick(index);
        if (m_MyKey[index] != index)
            ShowTop(m_gapTextIds[index]);
    }

    public override IEnumerable<string> FindContentProblems() =>
        new ContentProblems(base.FindContentProblems()).SameLength(m_gapTextIds, m_Triggers);
}
