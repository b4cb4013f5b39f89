namespace Tarnhold.Game;

public static partial class GameDataManager
{
    public const int NoMission = -1;

    private const int FreeGoldPauseSeconds = 12 * 60 * 60;

    public static int Gold
    {
        get => GetMissionMyKey(SettingKeys.Gold, 0);
        set
        {
            SaveMissionMyKey(SettingKeys.Gold, value);
            Window_Common.Existing?.RefreshToalGold();
        }
    }

    /// <summary>How many rewarded ads have paid out.</summary>
    public static int AdCount
    {
        get => GetMissionMyKey(SettingKeys.AdCount, 0);
        set => SaveMissionMyKey(SettingKeys.AdCount, value);
    }

    public static int Language
    {
        get => GetMissionMyKey(SettingKeys.Language, LanguageCode.NotChosen);
        set => SaveMissionMyKey(SettingKeys.Language, value);
    }

    /// <summary>The index of the room to resume in, or <see cref="NoMission"/>.</summary>
    public static int LastMission
    {
        get => GetMissionMyKey(SettingKeys.LastMission, NoMission);
        set => SaveMissionMyKey(SettingKeys.LastMission, value);
    }

    /// <summary>Whether the reward for rating the game has been taken.</summary>
    public static bool IsAppraise
    {
        get => GetSwitch(SettingKeys.Rated, false);
        set => SaveSetting(SettingKeys.Rated, value.ToString());
    }

    public static bool IsOpenSound
    {
        get => GetSwitch(SettingKeys.Sound, true);
        set => SaveSetting(SettingKeys.Sound, value.ToString());
    }

    public static bool IsCompleteTwoMission
    {
        get => GetSwitch(SettingKeys.TwoMissionsComplete, false);
        set => SaveSetting(SettingKeys.TwoMissionsComplete, value.ToString());
    }

    public static bool IsTutorialOver => GetQuidData(SettingKeys.TutorialOver);

    public static string GetSetttingData(string key, string defaultValue) =>
        Held.m_SettingDic.GetValueOrDefault(key, defaultValue);

    /// <summary>Whether the key holds anything at all: "0" and "False" count too.</summary>
    public static bool GetSetttingData(string key, bool defaultValue) =>
        Held.m_SettingDic.TryGetValue(key, out string? value) ? value.Length > 0 : defaultValue;

    public static void SaveSetting(string key, string value)
    {
        Held.m_SettingDic[key] = value;
        WriteStore(settingStr, Held.m_SettingDic);
    }

    /// <summary>Whether a flag of the settings, such as a tutorial step, is done.</summary>
    public static bool GetQuidData(string key) => GetSetttingData(key, "") == Done;

    public static void SaveQuidData(string key)
    {
        EngineLog.Info("SaveQuidData" + key);
        SaveSetting(key, Done);
    }

    /// <summary>An integer of the settings.</summary>
    public static int GetMissionMyKey(string key, int defaultValue) =>
        Extension.ToInt(GetSetttingData(key, ""), defaultValue);

    public static void SaveMissionMyKey(string key, int value) => SaveSetting(key, InDecimal(value));

    /// <summary>Starts a pause of the free-gold offer.</summary>
    public static void SaveGiftBagTime() =>
        SaveSetting(SettingKeys.FreeGoldPauseEnd, InDecimal(App.UtcNow.ToUnixTimeSeconds() + FreeGoldPauseSeconds));

    public static bool IsPassMission() => GetSetttingData(SettingKeys.Escaped, false);

    private static bool GetSwitch(string key, bool defaultValue) =>
        GetSetttingData(key, defaultValue.ToString()) == bool.TrueString;
}
