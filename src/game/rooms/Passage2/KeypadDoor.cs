namespace Tarnhold.Game;

/// <summary>A keypad beside a door. The right code takes the player straight through.</summary>
public abstract class KeypadDoor : EntryLock
{
    protected abstract MissionName RoomBehind { get; }

    public override void LockOpen()
    {
        base.LockOpen();
        Close();
        MissionManager.Instance.OpenMission(RoomBehind);
    }
}
