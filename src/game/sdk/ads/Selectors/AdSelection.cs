using static Tarnhold.Game.ADTYPE;

namespace Tarnhold.Game.V_SDK;

/// <summary>The rules that the selectors of all ad kinds share.</summary>
internal static class AdSelection
{
    /// <summary>Plain and Traditional Chinese count as other languages here.</summary>
    public static bool IsSimplifiedChinese => App.Language == DeviceLanguage.ChineseSimplified;

    public static bool NamesNetwork(this ADTYPE adtype) => adtype is not (A_Auto or A_Config);

    /// <summary>Whether the request can be met, and the names of all ready adapters, each followed by ",".</summary>
    public static (bool IsReady, string Names) Query(AdRegistry? registry, ADTYPE adtype, Func<AdBase, bool> isReady)
    {
        var ready = registry?.Where(entry => isReady(entry.Value)).Select(entry => entry.Key).ToList() ?? [];
        string names = string.Concat(ready.Select(key => $"{key},"));
        return (adtype.NamesNetwork() ? ready.Contains(adtype) : ready.Count > 0, names);
    }

    /// <summary>The named network if it is ready; for any other request the first adapter that is.</summary>
    public static AdBase? Find(AdRegistry? registry, ADTYPE adtype, Func<AdBase, bool> isReady) =>
        registry?.FirstOrDefault(entry => (entry.Key == adtype || !adtype.NamesNetwork()) && isReady(entry.Value))
            .Value;

    public static bool TryInOrder(IEnumerable<ADTYPE> candidates, Func<ADTYPE, bool> tryShow) =>
        candidates.Any(tryShow);

    /// <summary>
    /// Draws among the ready networks of a weighted list. One that comes up more than <paramref name="limit"/> times
    /// in a row gives way to another. The line describes the draw for the log.
    /// </summary>
    public static (ADTYPE Chosen, string Line) DrawByWeight(
        IEnumerable<ItemRandomObject> weights, int limit, LookCount lookCount, Func<ADTYPE, bool> isReady, string kind)
    {
        var ready = weights.Where(entry => isReady(entry.adtype)).ToList();
        if (ready.Count == 0)
            return (A_Auto, "");

        var pick = AdRandomCtr.GetItemRandom3(ready).adtype;
        lookCount.count = lookCount.type == pick ? lookCount.count + 1 : 1;
        lookCount.type = pick;
        string line = $"随机命中:{pick}  {kind}:{lookCount.type} 播放次数: {lookCount.count}";
        if (lookCount.count <= limit)
            return (pick, line);

        (lookCount.type, lookCount.count) = (A_Auto, 0);
        return (DrawExcluding(pick, isReady), line);
    }

    public static ADTYPE DrawExcluding(ADTYPE excluded, Func<ADTYPE, bool> isReady)
    {
        var entries = Enum.GetValues<ADTYPE>()
            .Select((network, position) => new ItemRandomObject(position, network, LocalWeight(network)))
            .Where(entry => entry.adtype != excluded && isReady(entry.adtype))
            .ToList();
        return entries.Count == 0 ? A_Auto : AdRandomCtr.GetItemRandom3(entries).adtype;
    }

    public static int LocalWeight(ADTYPE adtype) => adtype switch
    {
        A_Admob => 50,
        A_TTAd or A_GDT => 30,
        _ => 10,
    };
}
