/*
 * Prices the skipping of a lock by its name, from an index that Init must build after the rows are
 * loaded.
 */
namespace Tarnhold.Game;

/// <summary>The table "SkipConsume": what skipping each lock costs.</summary>
public sealed class SkipData
{
    public const int DefaultPrice = 1;

    public List<SkipInfo> skipConsume = [];

    private readonly Dictionary<string, SkipInfo> m_Dic = [];

    public void Init()
    {
        m_Dic.Clear();
        foreach (SkipInfo skip in skipConsume)
        {
            // The first row wins, and the repeat is only logged.
            if (!m_Dic.TryAdd(skip.lockName, skip))
                EngineLog.Error($"The skip table lists {skip.lockName} twice.");
        }
    }

    /// <summary>
    /// An unlisted lock costs 1, while a listed 0 stays 0.
    /// </summary>
    public int GetSkipInfoByNameForGold(string lockName) => m_Dic.GetValueOrDefault(lockName)?.useGold ?? DefaultPrice;
}

public sealed class SkipInfo
{
    public int ID;
    public string lockName = "";
    public int useGold;
    public string say = "";
}
