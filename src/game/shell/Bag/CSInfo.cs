namespace Tarnhold.Game;

/// <summary>A rule that combines two items or, without a second part, splits one.</summary>
public sealed class CSInfo
{
    [ItemName]
    public string m_Part1Name = "";

    public bool m_Destroy1 = true;

    [ItemName]
    public string m_Part2Name = "";

    public bool m_Destroy2 = true;

    /// <summary>What comes of it. The first is the main result.</summary>
    [ItemName]
    public string[] m_CombiName = [];

    public bool Pairs(string? one, string? other) =>
        (one == m_Part1Name && other == m_Part2Name) || (one == m_Part2Name && other == m_Part1Name);
}
