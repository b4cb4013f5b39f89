namespace Tarnhold.Game;

/// <summary>The room of Harrow's drug trials: a chair, an operating table and a fridge.</summary>
public sealed class MissionBrigRoom : MissionBase
{
    public override void Open()
    {
        base.Open();
        Window_Chat.ChargeStartChat(Chats.FirstSightOfTheBrig);
    }
}
