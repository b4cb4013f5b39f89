namespace Tarnhold.Game;

/// <summary>The exercise yard, where the loudspeakers are.</summary>
public sealed class MissionPlayground : MissionBase
{
    public override void Open()
    {
        base.Open();
        Window_Chat.ChargeStartChat(Chats.FirstNightAir);
    }
}
