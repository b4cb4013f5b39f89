using System.Text;
using System.Text.Json;

namespace Tarnhold.Game;

public static partial class GameDataManager
{
    private const string ChapterKey = "Chapter";
    private const string WatchedChatPrefix = "WatchChat";
    private const string CombinedItemPrefix = "Combine_";

    /// <summary>Raised after a progress value is stored, and after the whole store is replaced.</summary>
    public static event Action? ProgressChanged
    {
        add => Held.ProgressChanged += value;
        remove => Held.ProgressChanged -= value;
    }

    /// <summary>The names of the items held, in the order in which they were picked up.</summary>
    public static IReadOnlyList<string> m_BagData => Held.m_BagData;

    public static int ChapterIndex
    {
        get => GetMissionData(ChapterKey, 1);
        set => SaveMissionData(ChapterKey, value);
    }

    /// <summary>Whether a progress flag is done.</summary>
    public static bool GetOpreationData(string key) => Progress(key) == Done;

    public static void SaveOperationData(string key) => SaveMissionData(key, Done);

    public static int GetMissionData(string key, int defaultValue) => Extension.ToInt(Progress(key), defaultValue);

    public static float GetMissionData(string key, float defaultValue) =>
        Extension.ToFloat(Progress(key), defaultValue);

    /// <summary>Stores nothing before the progress is loaded, nor under the empty key, which stands for none.</summary>
    public static void SaveMissionData(string key, string value)
    {
        if (Held.m_MissionDic is not { } progress || key.Length == 0)
            return;

        progress[key] = value;
        WriteStore(m_MissionFileName, progress);
        Held.ProgressChanged?.Invoke();
    }

    public static void SaveMissionData(string key, int value) => SaveMissionData(key, InDecimal(value));

    public static void SaveMissionData(string key, float value) => SaveMissionData(key, InDecimal(value));

    public static bool GetWatchChat(string paragraphId) => GetOpreationData(WatchedChatPrefix + paragraphId);

    public static void SaveWatchChat(string paragraphId) => SaveOperationData(WatchedChatPrefix + paragraphId);

    public static bool GetCombineBagData(string itemName) => GetOpreationData(CombinedItemPrefix + itemName);

    public static void SaveCombineBagData(string itemName) => SaveOperationData(CombinedItemPrefix + itemName);

    public static void SaveGetBagData(string itemName)
    {
        Held.m_BagData.Add(itemName);
        WriteBag();
    }

    public static void SaveUseBagData(string itemName)
    {
        Held.m_BagData.Remove(itemName);
        WriteBag();
    }

    /// <summary>
    /// Loads the bag list and the progress. The chapter has one pair of files, whatever the room. If the progress is
    /// lost, the last room is forgotten too: its doors would be locked. Of a damaged bag list, the items before the
    /// damage are kept.
    /// </summary>
    public static void GetMissionDatas(int missionIndex)
    {
        List<string> rescued = [];
        List<string>? bag = ReadSave<SerializationList<string>>(
            m_BagFileName, "道具存档信息损坏！", salvage: text => rescued = ItemsIn(text))?.ToList();
        Replace(bag ?? rescued, ReadStore(m_MissionFileName, "关卡存档损坏！", onLoss: () => LastMission = NoMission));
    }

    /// <summary>Empties the bag list and the progress in memory. The files stay until the next write.</summary>
    public static void ClearData() => Replace([], []);

    public static void ClearMissionDatas(int missionIndex)
    {
        string fileName = ((MissionName)missionIndex).ToString();
        FileManager.DeleteFile(fileName);
        FileManager.DeleteFile(fileName + BagFileSuffix);
    }

    /// <summary>For developers: takes back the flag that was stored last.</summary>
    public static void DeleteLasetData()
    {
        string? last = null;
        foreach ((string key, string value) in Held.m_MissionDic ?? [])
        {
            EngineLog.Info("key = " + key);
            if (value == Done)
                last = key;
        }

        if (last is null)
            return;

        EngineLog.Info("list =" + last);
        UIRoot.Instance.ShowTopStr("删除" + last);
        SaveMissionData(last, 0);
    }

    /// <summary>The names of a bag file, read as far as it is whole.</summary>
    private static List<string> ItemsIn(string text)
    {
        // The root, then "target", then the names.
        const int NameDepth = 2;
        List<string> items = [];
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(text));
        try
        {
            while (reader.Read())
            {
                if (reader is { TokenType: JsonTokenType.String, CurrentDepth: NameDepth })
                    items.Add(reader.GetString()!);
            }
        }
        catch (JsonException)
        {
            // The rest is lost.
        }

        return items;
    }

    private static string? Progress(string key) => Held.m_MissionDic?.GetValueOrDefault(key);

    private static void WriteBag() => SaveJson.Write(m_BagFileName, new SerializationList<string>(Held.m_BagData));

    private static void Replace(List<string> bag, Dictionary<string, string> progress)
    {
        Held.m_BagData = bag;
        Held.m_MissionDic = progress;
        Held.ProgressChanged?.Invoke();
    }
}
