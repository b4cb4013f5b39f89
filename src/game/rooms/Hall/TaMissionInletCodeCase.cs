namespace Tarnhold.Game;

/// <summary>The case that holds the soap.</summary>
public sealed class TaMissionInletCodeCase : LockTextBase
{
    public void OnClickSoap() => Window_Chat.ChargeStartChatNoSave(Chats.HandsOff);
}
