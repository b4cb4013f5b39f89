namespace Tarnhold.Game;

/// <summary>Offers to open a lock for gold.</summary>
public sealed class ComponentSkip : LockButtonOffer
{
    /// <summary>The price, which comes from the skip table.</summary>
    public int m_Num { get; private set; } = SkipData.DefaultPrice;

    protected override void Show(IPuzzleButtons buttons)
    {
        m_Num = GameDataManager.GetSkipPrice(m_Lock.m_OpreationName);
        buttons.ShowSkipBtn(m_Num, () =>
        {
            // First, so that it cannot be paid for again while a lock animates its opening.
            buttons.HideSkipBtn();
            m_Lock.LockOpen();
        });
    }

    protected override void Hide(IPuzzleButtons buttons) => buttons.HideSkipBtn();
}
