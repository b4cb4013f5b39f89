namespace Tarnhold.Game;

public static partial class GameDataManager
{
    public static IReadOnlyDictionary<string, BagInfo> m_BagItemDic => Held.m_BagItemDic;

    public static IReadOnlyDictionary<string, ChatDataItem> m_ChatParagraphDic => Held.m_ChatParagraphDic;

    public static TipData tipData => Held.tipData;

    public static SkipData? skipData => Held.skipData;

    /// <summary>What skipping the lock with this flag costs.</summary>
    public static int GetSkipPrice(string lockName) =>
        skipData?.GetSkipInfoByNameForGold(lockName) ?? SkipData.DefaultPrice;

    public static void SaveTipData(TipData? data)
    {
        if (data is null)
            return;

        SaveJson.Write(strTipName, data);
        Held.tipData = data;
    }

    /// <summary>A new record of an item; null, with an error, if the item table lacks the name.</summary>
    public static ItemInfo? GetItemInfo(string itemName)
    {
        if (!m_BagItemDic.TryGetValue(itemName, out BagInfo? row))
        {
            EngineLog.Error("没有道具:" + itemName + "的信息");
            return null;
        }

        AssetBundleManager assets = AssetBundleManager.Instance;
        Picture? large = row.BigPicName.Length > 0 ? assets.LoadPicture(row.BigPicName) : null;
        return new ItemInfo(itemName, assets.LoadPicture(row.PicName), (ItemType)Extension.ToInt(row.Type), large);
    }

    private static void LoadItemTable()
    {
        foreach (BagInfo item in SaveJson.ReadTable<BagData>("BagItem")?.bagItem ?? [])
        {
            if (item.Name.Length > 0 && !Held.m_BagItemDic.TryAdd(item.Name, item))
                EngineLog.Error($"The item table lists {item.Name} twice.");
        }
    }

    private static void LoadChatTable()
    {
        foreach (ChatDataItem chat in SaveJson.ReadTable<ChatData>("ChatData")?.chatData ?? [])
        {
            if (chat.ID.Length > 0 && !Held.m_ChatParagraphDic.TryAdd(chat.ID, chat))
                EngineLog.Error("ChatIDs:" + chat.ID);
        }

        EngineLog.Info("InitChatsData");
    }

    /// <summary>
    /// The saved hint table, or the bundle's when there is none. A saved table without a single hint has lost them,
    /// and is set aside: the game never writes one.
    /// </summary>
    private static void LoadHints()
    {
        if (SaveJson.Read<TipData>(strTipName, EngineLog.Info, table => !table.tipConsume.Exists(hint => hint.ID > 0))
            is { } saved)
            Held.tipData = saved;
        else
            SaveTipData(SaveJson.ReadTable<TipData>("TipConsume"));

        tipData.Init();
    }

    private static void LoadSkipPrices()
    {
        Held.skipData = SaveJson.ReadTable<SkipData>("SkipConsume");
        skipData?.Init();
    }
}
