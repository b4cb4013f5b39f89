namespace Tarnhold.Game;

/// <summary>The dining room, between the hall, the workshop and the yard. Mara earns her work slip here.</summary>
public sealed class MissionDiningRoom : MissionBase
{
    public Image m_policeImage = null!;
    public BagPopBase m_orderPop = null!;
    public BagPopBase m_basePersonPop = null!;
    public BagPopBase m_deskop = null!;

    /// <summary>Lies over the workshop and yard doors between the end of the shift and lights out.</summary>
    public Image m_gohomeChat = null!;

    private static bool IsWaitingForNight => Flags.KeyCast.IsSet && !Flags.CellUnlocked.IsSet;

    private static string GuardsOrder =>
        Flags.WorkSlipTaken.IsSet ? Chats.ReportToTheWorkshop
        : Flags.TicketGlued.IsSet ? Chats.ServeTheOrders
        : Chats.MendTheTicket;

    private static string? UnfinishedWork =>
        Flags.KeyCast.IsSet ? null
        : Flags.WorkSlipTaken.IsSet ? Chats.ReportToTheWorkshop
        : !Flags.SewingDone.IsSet ? Chats.GoToWork
        : null;

    public override void Open()
    {
        if (Flags.SewingDone.IsSet)
            m_policeImage.InVisiable(clickable: false);
        Window_Chat.ChargeStartChat(Chats.PimAsksAFavour, () => m_Bag.Give(Items.TornTicket));
        m_gohomeChat.Clickable = IsWaitingForNight;
        base.Open();
    }

    /// <summary>Keeps the player from the hall until the key has been cast.</summary>
    public override void Btn_OnClickBack(string missionName)
    {
        if (missionName == nameof(MissionName.MissionInlet) && UnfinishedWork is { } reminder)
            Window_Chat.ChargeStartChatNoSave(reminder);
        else
            base.Btn_OnClickBack(missionName);
    }

    public void OnClickPolice()
    {
        SoundManager.Instance.PlayEffect(SoundName.touchPolice);
        Window_Chat.ChargeStartChatNoSave(GuardsOrder);
    }

    public void OnClickOrderWindows()
    {
        if (Flags.TicketGlued.IsSet)
            m_orderPop.Btn_Open();
        else
            Window_Chat.ChargeStartChatNoSave(Chats.NoTicketNoService);
    }

    public void OnClickBasePersonPop() => LingerAt(m_basePersonPop);

    public void OnClickDeskop() => LingerAt(m_deskop);

    private static void LingerAt(PopBase closeUp)
    {
        if (IsWaitingForNight)
            Window_Chat.ChargeStartChatNoSave(Chats.WaitForTheNight);
        else
            closeUp.Btn_Open();
    }
}
