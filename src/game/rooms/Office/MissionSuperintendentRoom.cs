namespace Tarnhold.Game;

/// <summary>Harrow's office. Once Ilya has the keys, coming back here starts the ending.</summary>
public sealed class MissionSuperintendentRoom : MissionBase
{
    public SuperintendentRoomSafeBox m_safeBox = null!;

    public override void Open()
    {
        base.Open();
        Window_Chat.ChargeStartChat(Chats.OfficeFirstVisit);
        if (!Flags.KeysHandedOver.IsSet)
            return;

        SoundManager.Instance.PlayBGM(SoundName.gamePrisonBreakBg);
        Window_Chat.ChargeStartChat(
            Chats.OfficeWaitForHarrow,
            () => MissionManager.Instance.OpenMission(MissionName.MissionSucceed),
            isSave: false);
    }

    public void OnClickSafeBox() => m_safeBox.Btn_Open();

    /// <summary>The office has no computer; a template may still bind this.</summary>
    public void OnClickComputer()
    {
    }
}
