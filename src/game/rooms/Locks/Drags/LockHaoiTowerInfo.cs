namespace Tarnhold.Game;

/// <summary>One column of a <see cref="LockHanoiTowerBase"/>.</summary>
public sealed class LockHaoiTowerInfo
{
    /// <summary>The drop area reaches half as far again above and below as the column does.</summary>
    private static readonly Vector2 s_reach = new(0.5f, 0.75f);

    /// <summary>The discs' parent, whose <see cref="StackLayout"/> piles them up.</summary>
    public Node m_VerticalLayout = null!;

    /// <summary>The numbers of the discs wanted here, bottom first.</summary>
    public int[] m_Key = [];

    /// <summary>The discs that are here, bottom first.</summary>
    public List<HanoiTowerPart> m_MyKey = [];

    /// <summary>The corners of the drop area, in world space.</summary>
    public Vector2 m_MinPos => m_VerticalLayout.WorldRect.At(new Vector2(0.5f) - s_reach);

    /// <inheritdoc cref="m_MinPos"/>
    public Vector2 m_MaxPos => m_VerticalLayout.WorldRect.At(new Vector2(0.5f) + s_reach);

    public bool IsSolved => m_MyKey.Select(disc => disc.m_Key).SequenceEqual(m_Key);
}
