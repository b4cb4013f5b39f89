namespace Tarnhold.Game;

/// <summary>
/// Mara leaves alone by the outer gate, which takes the cell keys. A game quit here resumes here, so the way back
/// to the hall is the one place that returns them.
/// </summary>
public sealed class MissionFail1 : MissionBase
{
    public void OnClickSkip()
    {
        Btn_OnClickBack(nameof(MissionName.MissionInlet));
        m_Bag.Give(Items.CellKeys);
    }
}
