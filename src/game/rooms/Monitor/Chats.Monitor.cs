/*
 * Ids that the monitor room and its camera wall pass to Window_Chat.ChargeStartChat.
 */
namespace Tarnhold.Game;

public static partial class Chats
{
    public const string FirstSightOfTheMonitors = "10170";
    public const string CamerasCaughtUs = "10156";
    public const string CamerasBlindedForTheNight = "10157";
    public const string CameraWallRules = "monitor.wall";
}
