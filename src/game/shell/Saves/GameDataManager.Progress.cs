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
    /// lost, the last room is forgotten too: its doors would be locked. Of a damaged file, what it holds before the
    /// damage is kept and written at once, beside the copy set aside: the items of the bag list, and the values of
    /// the progress that were stored first.
    /// </summary>
    public static void GetMissionDatas(int missionIndex)
    {
        List<string>? rescuedItems = null;
        Dictionary<string, string>? rescuedProgress = null;
        List<string>? bag = ReadSave<SerializationList<string>>(
            m_BagFileName, "道具存档信息损坏！", salvage: text => rescuedItems = ItemsIn(text))?.ToList();
        Dictionary<string, string> progress = ReadSave<SerializationDictionary<string, string>>(
            m_MissionFileName,
            "关卡存档损坏！",
            onLoss: () => LastMission = NoMission,
            isHollow: store => store.ToDictionary().Count == 0,
            salvage: text => rescuedProgress = ProgressIn(text))?.ToDictionary() ?? [];
        Replace(bag ?? rescuedItems ?? [], rescuedProgress ?? progress);
        if (rescuedItems is { Count: > 0 })
            WriteBag();
        if (rescuedProgress is { Count: > 0 })
            WriteStore(m_MissionFileName, rescuedProgress);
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

    /// <summary>
    /// The values of a progress file, read as far as it is whole. The keys come first, in the order in which they were
    /// stored, and then the values in the same order: a key keeps its value only if the file holds it whole. A file
    /// cut within the keys keeps nothing. Those stored first are a progress that the chapter passed through, save
    /// for a value that was stored again later.
    /// </summary>
    private static Dictionary<string, string> ProgressIn(string text)
    {
        // The root, then "keys" or "values", then the texts.
        const int TextDepth = 2;
        List<string> keys = [];
        List<string> values = [];
        List<string>? list = null;
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(text));
        try
        {
            while (reader.Read())
            {
                if (reader is { TokenType: JsonTokenType.PropertyName, CurrentDepth: TextDepth - 1 })
                    list = reader.GetString() switch { "keys" => keys, "values" => values, _ => null };
                else if (reader is { TokenType: JsonTokenType.String, CurrentDepth: TextDepth })
                    list?.Add(reader.GetString()!);
            }
        }
        catch (JsonException)
        {
            // The rest is lost.
        }

        Dictionary<string, string> progress = [];
        foreach ((string key, string value) in keys.Zip(values))
        {
            if (!progress.TryAdd(key, value))
                break;
        }

        return progress;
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
