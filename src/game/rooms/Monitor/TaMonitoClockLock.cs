namespace Tarnhold.Game;

/// <summary>
/// The time-lock on the guards' key clock. Each press moves a hand one hour mark clockwise; the door behind the face
/// opens at the time of the night round. Positions live only as long as the pop-up.
/// </summary>
public sealed class TaMonitoClockLock : LockRotateTriggerBase
{
}
