using System.Globalization;

namespace Tarnhold.Game;

/// <summary>
/// The one save store, and the holder of the read-only tables. Settings, progress, bag list and hints each have a file,
/// which is rewritten whole on every change.
/// </summary>
public static partial class GameDataManager
{
    public const string settingStr = "QK_Setting";
    public const string strTipName = "QK_TipConsume";
    public const string m_MissionFileName = nameof(MissionName.MissionInlet);
    public const string m_BagFileName = m_MissionFileName + BagFileSuffix;

    private const string BagFileSuffix = "Bag";
    private const string Done = "1";

    private static readonly PerRun<State> s_state = new(() => new State());

    /// <summary>Whether start-up has taken <see cref="ServerTime"/>.</summary>
    public static bool ServerBackInfo { get => Held.ServerBackInfo; set => Held.ServerBackInfo = value; }

    /// <summary>The device clock at start-up, in Unix seconds.</summary>
    public static long ServerTime { get => Held.ServerTime; set => Held.ServerTime = value; }

    public static bool IsShowAd { get => Held.IsShowAd; set => Held.IsShowAd = value; }

    private static State Held => s_state.Value;

    public static void Init()
    {
        bool settingsAreLost = false;
        Held.m_SettingDic = ReadStore(settingStr, "设置存档损坏！", () => settingsAreLost = true);
        if (!settingsAreLost && Held.m_SettingDic.Count == 0 && FileManager.Exists(m_MissionFileName))
        {
            // The game deletes both files together: this one went some other way.
            EngineLog.Warning("The settings are missing beside a progress, which vouches for the tutorial.");
            settingsAreLost = true;
        }

        if (settingsAreLost)
            RecallTutorial();
        LoadItemTable();
        LoadChatTable();
        LoadHints();
        LoadSkipPrices();
    }

    /// <summary>Forgets the game. The sound switch survives, and so do the hints that were paid for.</summary>
    public static void DeleteSave()
    {
        bool soundIsOn = IsOpenSound;
        // First, because closing a room's panels may still store progress.
        MissionManager.Instance.ClearAll();
        FileManager.DeleteFile(settingStr);
        ClearMissionDatas((int)MissionName.MissionInlet);
        Held.m_SettingDic.Clear();
        IsOpenSound = soundIsOn;
        LastMission = NoMission;
        ClearData();
    }

    /// <summary>
    /// Only the settings say that the tutorial is over, and a tutorial begun again overwrites the progress. So when
    /// they are lost, the progress has to vouch for it.
    /// </summary>
    private static void RecallTutorial()
    {
        GetMissionDatas((int)MissionName.MissionInlet);
        if (!Flags.InnerGateOpened.IsSet)
            return;

        string[] marks = [TutorialSteps.TakePen, TutorialSteps.Sign, SettingKeys.TutorialOver, SettingKeys.OpeningSeen];
        Array.ForEach(marks, SaveQuidData);
    }

    private static string InDecimal(IFormattable number) => number.ToString(null, CultureInfo.InvariantCulture);

    /// <summary>A store that holds no key counts as damaged: every write of the game adds one.</summary>
    private static Dictionary<string, string> ReadStore(string fileName, string damageMessage, Action onLoss) =>
        ReadSave<SerializationDictionary<string, string>>(
            fileName, damageMessage, onLoss, store => store.ToDictionary().Count == 0)?.ToDictionary() ?? [];

    private static void WriteStore(string fileName, Dictionary<string, string> store) =>
        SaveJson.Write(fileName, new SerializationDictionary<string, string>(store));

    private static T? ReadSave<T>(
        string fileName,
        string damageMessage,
        Action? onLoss = null,
        Func<T, bool>? isHollow = null,
        Action<string>? salvage = null)
        where T : class => SaveJson.Read(
            fileName,
            failure =>
            {
                EngineLog.Error(damageMessage + failure);
                if (UIRoot.Exists)
                    UIRoot.Instance.ShowFloatingText(damageMessage);
                onLoss?.Invoke();
            },
            isHollow,
            salvage);

    private sealed class State
    {
        public readonly Dictionary<string, BagInfo> m_BagItemDic = [];
        public readonly Dictionary<string, ChatDataItem> m_ChatParagraphDic = [];
        public Dictionary<string, string> m_SettingDic = [];
        public Dictionary<string, string>? m_MissionDic;
        public List<string> m_BagData = [];
        public TipData tipData = new();
        public SkipData? skipData;
        public bool ServerBackInfo;
        public long ServerTime;
        public bool IsShowAd = true;
        public Action? ProgressChanged;
    }
}
