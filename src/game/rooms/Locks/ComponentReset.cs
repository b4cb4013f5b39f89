namespace Tarnhold.Game;

/// <summary>Offers to put a lock back to its starting arrangement.</summary>
public sealed class ComponentReset : LockButtonOffer
{
    protected override void Show(IPuzzleButtons buttons) => buttons.ShowResetBtn(m_Lock.LockReset);

    protected override void Hide(IPuzzleButtons buttons) => buttons.HideReset();
}
