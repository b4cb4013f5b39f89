namespace Tarnhold.Game;

/// <summary>The far end of the upper floor: the clinic, and three locked doors.</summary>
public sealed class SecondFloorPassage2 : MissionBase
{
    public BagPopBase m_doorFingerprintPasswordLock = null!;
    public DoorNumberPasswordLock m_doorNumberPasswordLock = null!;
    public DoorGraphPasswordLock m_doorGraphPasswordLock = null!;

    private PopBase[] Doors => [m_doorFingerprintPasswordLock, m_doorNumberPasswordLock, m_doorGraphPasswordLock];

    /// <summary>The doors' close-ups are not among the open pop-ups, so nothing else would close them.</summary>
    public override void Close()
    {
        foreach (PopBase door in Doors)
            door.Close();
        base.Close();
    }

    public override void Btn_OnClickBack(string missionName)
    {
        if (ReasonNotToGo(missionName) is { } chat)
            Window_Chat.ChargeStartChatNoSave(chat);
        else
            base.Btn_OnClickBack(missionName);
    }

    /// <param name="index">0 is the fingerprint door, 1 the number door and 2 the graph door.</param>
    public void OnClickOpenDoor(int index)
    {
        SoundManager.Click();
        if (Flags.KeyCast.IsSet)
            Doors.ElementAtOrDefault(index)?.Open();
        else
            Window_Chat.ChargeStartChatNoSave(Flags.BladeTaken.IsSet ? Chats.GoBackToTheCell : Chats.GoToTheClinic);
    }

    private static string? ReasonNotToGo(string missionName) => missionName switch
    {
        _ when Flags.KeyCast.IsSet => null,
        nameof(MissionName.MissionClinic) when Flags.BladeTaken.IsSet && !Flags.WorkshopUnlocked.IsSet =>
            Chats.StayOutOfTheClinic,
        nameof(MissionName.SecondFloorPassage1) when !Flags.BladeTaken.IsSet => Chats.GoToTheClinic,
        _ => null,
    };
}
