/*
 * Maps readable names to the strings under which settings are stored and looked up; the strings
 * are what counts in a saved file, so a changed string would miss values already saved under the
 * old one.
 */
namespace Tarnhold.Game;

/// <summary>The fixed keys of the settings file.</summary>
public static class SettingKeys
{
    public const string Gold = "Gold";
    public const string AdCount = "AdCount";
    public const string Rated = "Appraise";
    public const string Sound = "OpenSound";
    public const string Language = "Language";
    public const string LastMission = "LastMission";
    public const string FreeGoldPauseEnd = "GiftBagTime";
    public const string InstallTime = "InstallTime";
    public const string InstallTimeSaved = "SaveInstallTime";
    public const string OpeningSeen = "FirstAnim";
    public const string Escaped = "TaPassMission";
    public const string FirstMissionFinished = "Mission1Finish";
    public const string TwoMissionsComplete = "IsCompleteTwoMission";

    /// <summary>The tutorial's last step.</summary>
    public const string TutorialOver = "PickupHint";

    /// <summary>
    /// Index 3 gives "Mission3", the key that GameManager.GoTo writes and Window_Start reads.
    /// </summary>
    public static string RoomUnlocked(int roomIndex) => $"Mission{roomIndex}";
}
