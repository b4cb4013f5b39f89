namespace Tarnhold.Game;

/// <summary>On the way into her cell Mara washes her hands, and presses the master key into the soap.</summary>
public sealed class TaInletHandPanel : MissionPanelBase
{
    public Image m_handImage = null!;
    public Image m_soapImage = null!;

    public override void Open()
    {
        base.Open();
        StartAinmation();
    }

    public void StartAinmation()
    {
        UIRoot.Instance.ShowHideBagForCommon(isShow: false);
        new Sequence(this)
            .Add(m_handImage.Show())
            .Wait(0.5f)
            .Add(m_handImage.Hide())
            .Add(m_soapImage.Show())
            .Call(TakeImprint);
    }

    private void TakeImprint()
    {
        Window_Chat.ChargeStartChat(Chats.KeyInTheSoap, EnterCell);
        SaveOperation();

        // A game that ends during the chat goes on in the cell.
        GameDataManager.LastMission = (int)MissionName.MissionRoom;
        Window_Bag.Instance.Take(Items.Towel, Items.Toothbrush, Items.Soap);
        Window_Bag.Instance.Give(Items.KeySoap);
        UIRoot.Instance.ShowHideBagForCommon(isShow: true);
    }

    private void EnterCell()
    {
        Close();
        MissionManager.Instance.OpenMission(MissionName.MissionRoom);
    }
}
