/*
 * Finds hints by ID through an index that Init rebuilds from the list, so rows added later are not
 * found until it runs again.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tarnhold.Game;

/// <summary>The table "TipConsume" and, with what has been bought, the hint file.</summary>
public sealed class TipData : IJsonOnDeserialized
{
    public List<TipsInfo> tipConsume = [];

    private readonly Dictionary<int, TipsInfo> m_Dic = [];

    public void Init()
    {
        m_Dic.Clear();
        // Of rows that share an ID, the first is kept.
        foreach (TipsInfo hint in tipConsume.Where(hint => hint.ID > 0))
            m_Dic.TryAdd(hint.ID, hint);
    }

    public TipsInfo? GetTipInfoByID(int id) => m_Dic.GetValueOrDefault(id);

    void IJsonOnDeserialized.OnDeserialized()
    {
        // A null entry would otherwise make Init throw.
        if (tipConsume.Exists(hint => hint is null))
            throw new JsonException("The hint list has a gap.");
    }
}
