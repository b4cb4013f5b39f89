/*
 * Defines the workshop's progress flags, each under its own key string.
 */
namespace Tarnhold.Game;

public static partial class Flags
{
    public static readonly Flag ClayTaken = new("TaWorkshopGetFiguline");
    public static readonly Flag LockerButtonFitted = new("TaSetWorkshopButton");
    /// <summary>
    /// MissionWorkshopLockerLock compares this key with its m_OpreationName to recognise the locker
    /// that needs the button.
    /// </summary>
    public static readonly Flag IlyasLockerOpened = new("MissionWorkshopLockerLock385");
}
