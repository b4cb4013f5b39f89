namespace Tarnhold.Game;

/// <summary>The prices of one room's hints, and the text ids of their names.</summary>
public sealed record TipConsume(int[] m_TipConsumes, string[] m_TipNamesID)
{
    public int Count => Math.Min(m_TipConsumes.Length, m_TipNamesID.Length);

    public static TipConsume From(GameData row) => row.Texts is [_, var prices, var names, ..]
        ? new TipConsume([.. prices.Split(';').Select(price => Extension.ToInt(price))], names.Split(';'))
        : new TipConsume([], []);
}
