namespace Tarnhold.Game;

/// <summary>The linen shelves behind the hatch.</summary>
public sealed class TowelPanle : BagPopBase
{
    // Template data that no script reads.
    public TowelRackPanle? m_panle;
    public int[] m_towelNo = [];
    public Image? m_towelImage;
    public Image? m_towel4Image;

    public void OnClickTowelRack() => Window_Chat.ChargeStartChatNoSave(Chats.HandsOff);
}
