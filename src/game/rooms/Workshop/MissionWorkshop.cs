namespace Tarnhold.Game;

/// <summary>The workshop, where Mara copies the master key on the second day.</summary>
public sealed class MissionWorkshop : MissionBase
{
    public Image? m_clothImage;
    public BagPopBase m_stovePop = null!;

    /// <summary>Covers the lockers and the scraps until the last night.</summary>
    public Image m_gohomeChat = null!;

    public override void Open()
    {
        base.Open();
        if (Flags.CellUnlocked.IsSet)
            m_gohomeChat.Clickable = false;
    }

    /// <summary>Keeps the player at work until the key has been cast.</summary>
    public override void Btn_OnClickBack([RoomName] string missionName)
    {
        if (missionName == nameof(MissionName.MissionDiningRoom) && UnfinishedWork() is { } reminder)
            Window_Chat.ChargeStartChatNoSave(reminder);
        else
            base.Btn_OnClickBack(missionName);
    }

    public void OpenStovePop()
    {
        m_stovePop.Btn_Open();
        Window_Chat.ChargeStartChat(Chats.StoveFirstSeen);
    }

    private static string? UnfinishedWork() =>
        !Flags.SewingDone.IsSet ? Chats.FinishTheSewing
        : !Flags.ClayTaken.IsSet ? Chats.FindTheClay
        : !Flags.KeyCast.IsSet ? Chats.CastTheKey
        : null;
}
