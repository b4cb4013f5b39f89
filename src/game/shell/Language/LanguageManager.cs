namespace Tarnhold.Game;

/// <summary>The texts and chat lines of the current language.</summary>
public sealed class LanguageManager
{
    /// <summary>The text that lists, one to a line, the names that lines must keep whole.</summary>
    public const string WholeWordsId = "WholeWords";

    private static readonly PerRun<LanguageManager> m_Instance = new(() => new LanguageManager());

    private readonly Dictionary<string, string> m_TextDic = [];
    private readonly Dictionary<string, ChatRolelData> m_chatRolelDataDic = [];
    private readonly Dictionary<string, string> m_SpriteDic = [];

    /// <summary>Raised after the texts were loaded anew, for whatever shows one.</summary>
    public event Action? Changed;

    public static LanguageManager Instance => m_Instance.Value;

    /// <summary>The language of the loaded texts. Unlike the setting, it outlasts the deletion of the save.</summary>
    public int Language { get; private set; } = LanguageCode.NotChosen;

    /// <summary>The code for the system's language.</summary>
    public static int GetNowLanguage() => App.Language switch
    {
        DeviceLanguage.Chinese or DeviceLanguage.ChineseSimplified or DeviceLanguage.ChineseTraditional =>
            LanguageCode.Chinese,
        DeviceLanguage.Japanese => LanguageCode.Japanese,
        _ => LanguageCode.English,
    };

    public void Init()
    {
        if (GameDataManager.Language == LanguageCode.NotChosen)
            GameDataManager.Language = GetNowLanguage();
        GetLanguageInfo();
    }

    /// <summary>Loads the texts in the language that the settings name.</summary>
    public void GetLanguageInfo()
    {
        Language = GameDataManager.Language;
        Fonts.Script = Choose(Script.Chinese, Script.Japanese, Script.Latin);
        m_TextDic.Clear();
        m_chatRolelDataDic.Clear();
        m_SpriteDic.Clear();

        foreach (LanguageModel row in SaveJson.ReadTable<LanguageData>("LanguageText")?.languageText ?? [])
            Index(m_TextDic, row.ID, row.In(Language));

        foreach (ChatText row in SaveJson.ReadTable<ChatTexts>("ChatTexts")?.chatTexts ?? [])
        {
            var line = new ChatRolelData(row.In(Language), row.RoleID, row.RolePlace, row.RoleNameID, row.Shake);
            Index(m_chatRolelDataDic, row.ID, line);
        }

        WholeWords.List = [.. NamesToKeepWhole()];
        Changed?.Invoke();
    }

    /// <summary>The names that no line may split: those that the texts list, the cast's and the items'.</summary>
    private IEnumerable<string> NamesToKeepWhole() =>
        m_TextDic.GetValueOrDefault(WholeWordsId, "").Split('\n')
            .Concat(m_TextDic.Where(text => text.Key.StartsWith("cast.", StringComparison.Ordinal))
                .Select(text => text.Value))
            .Concat(GameDataManager.m_BagItemDic.Keys.Select(item => m_TextDic.GetValueOrDefault(item, "")));

    /// <summary>The one of three that suits the current language.</summary>
    public T Choose<T>(T chinese, T japanese, T other) => LanguageCode.Choose(Language, chinese, japanese, other);

    public string GetText(string id) => Look(m_TextDic, id) ?? "";

    /// <summary>The ids of the loaded texts, in table order.</summary>
    public IEnumerable<string> TextIds => m_TextDic.Keys;

    public string GetText(TextID id) => GetText(id.ToId());

    /// <summary>A text with the number in place of its "[num]" or "[consume]".</summary>
    public string GetText(string id, int number) =>
        GetText(id).Replace("[num]", number.ToText()).Replace("[consume]", number.ToText());

    /// <inheritdoc cref="GetText(string, int)"/>
    public string GetText(TextID id, int number) => GetText(id.ToId(), number);

    public ChatRolelData? GetChatRolelDataForId(string id) => Look(m_chatRolelDataDic, id);

    public Picture? GetSpriteText(string id) =>
        Look(m_SpriteDic, id) is { } name ? AssetBundleManager.Instance.LoadPicture(name) : null;

    private static void Index<T>(Dictionary<string, T> table, string id, T entry)
    {
        if (id.Length > 0 && !table.TryAdd(id, entry))
            EngineLog.Error("------------>有相同的ID:  " + id);
    }

    private static T? Look<T>(Dictionary<string, T> table, string id)
        where T : class
    {
        if (!table.TryGetValue(id, out T? entry))
            EngineLog.Error($"ID = {id} Language Not Found");
        return entry;
    }
}
