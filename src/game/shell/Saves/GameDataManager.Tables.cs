using System.Text;
using System.Text.Json;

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
    /// and is set aside: the game never writes one. From one that is damaged, the marks of the hints bought before
    /// the damage are kept.
    /// </summary>
    private static void LoadHints()
    {
        HashSet<int> bought = [];
        TipData? saved = SaveJson.Read<TipData>(
            strTipName,
            EngineLog.Info,
            isHollow: table => !table.tipConsume.Exists(hint => hint.ID > 0),
            salvage: text => bought = BoughtIn(text));
        if (saved is not null)
        {
            Held.tipData = saved;
        }
        else
        {
            TipData? bundled = SaveJson.ReadTable<TipData>("TipConsume");
            bundled?.tipConsume.ForEach(hint => hint.unlock |= bought.Contains(hint.ID));
            SaveTipData(bundled);
        }

        tipData.Init();
    }

    /// <summary>The ids of the hints marked bought in a hint file, read as far as it is whole.</summary>
    private static HashSet<int> BoughtIn(string text)
    {
        // The root, then "tipConsume", then each hint, then its fields.
        const int HintDepth = 2;
        HashSet<int> bought = [];
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(text));
        (string? field, int id, bool unlock) = (null, 0, false);
        try
        {
            while (reader.Read())
            {
                switch (reader.TokenType)
                {
                    case JsonTokenType.StartObject when reader.CurrentDepth == HintDepth:
                        (id, unlock) = (0, false);
                        break;
                    case JsonTokenType.EndObject when reader.CurrentDepth == HintDepth && id > 0 && unlock:
                        bought.Add(id);
                        break;
                    case JsonTokenType.PropertyName when reader.CurrentDepth == HintDepth + 1:
                        field = reader.GetString();
                        break;
                    case JsonTokenType.Number when field == nameof(TipsInfo.ID) && reader.TryGetInt32(out int value):
                        id = value;
                        break;
                    case JsonTokenType.True when field == nameof(TipsInfo.unlock):
                        unlock = true;
                        break;
                }
            }
        }
        catch (JsonException)
        {
            // The rest is lost.
        }

        return bought;
    }

    private static void LoadSkipPrices()
    {
        Held.skipData = SaveJson.ReadTable<SkipData>("SkipConsume");
        skipData?.Init();
    }
}
