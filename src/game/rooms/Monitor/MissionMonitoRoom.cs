namespace Tarnhold.Game;

/// <summary>The guards' monitor room: a fuse box, a time-lock clock, the computer and the wall of camera screens.</summary>
public sealed class MissionMonitoRoom : MissionBase
{
    public override void Open()
    {
        base.Open();
        Window_Chat.ChargeStartChat(Chats.FirstSightOfTheMonitors);
    }
}
