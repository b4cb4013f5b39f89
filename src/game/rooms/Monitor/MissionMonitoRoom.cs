namespace Tarnhold.Game;

/// <summary>The guards' monitor room: a fuse box, a time-locked clock, the computer and the camera wall.</summary>
public sealed class MissionMonitoRoom : MissionBase
{
    public override void Open()
    {
        base.Open();
        Window_Chat.ChargeStartChat(Chats.FirstSightOfTheMonitors);
        TaComputerMonitor.RecallBlinding();
    }
}
