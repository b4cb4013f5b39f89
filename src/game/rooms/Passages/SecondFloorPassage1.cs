namespace Tarnhold.Game;

/// <summary>The upper passage by the stairs, with its four overlooks.</summary>
public sealed class SecondFloorPassage1 : MissionBase
{
    public SecondFloorPassageOverlook[] m_overLock = [];

    public void OnClickOverlookPop(int index)
    {
        if (Window_Chat.IsWatched(Chats.IlyaAsksForASignal))
            m_overLock[index].Btn_Open();
        else if (!Flags.BladeTaken.IsSet)
            Window_Chat.ChargeStartChatNoSave(Chats.GoToTheClinic);
        else if (Flags.WorkshopUnlocked.IsSet)
            ShowTip(Texts.NothingToSeeBelow);
        else
            Window_Chat.ChargeStartChatNoSave(Chats.GoBackToTheCell);
    }

    /// <summary>Until the key is cast, the passage only leads to the clinic and, with the blade, back.</summary>
    public override void Btn_OnClickBack(string missionName)
    {
        bool downstairs = missionName == nameof(MissionName.MissionInlet);
        bool onwards = missionName == nameof(MissionName.SecondFloorPassage2);
        if (Flags.KeyCast.IsSet)
            base.Btn_OnClickBack(missionName);
        else if (downstairs && !Flags.BladeTaken.IsSet)
            Window_Chat.ChargeStartChatNoSave(Chats.GoToTheClinic);
        else if (onwards && Flags.BladeTaken.IsSet && !Flags.WorkshopUnlocked.IsSet)
            Window_Chat.ChargeStartChatNoSave(Chats.GoBackToTheCell);
        else if (downstairs || onwards)
            base.Btn_OnClickBack(missionName);
    }
}
