namespace Tarnhold.Game;

/// <summary>The locks that a room has in one chapter.</summary>
public sealed class ChapterLocks
{
    public ChapterLock[] m_Locks = [];
}

public sealed class ChapterLock
{
    public Image m_Trigger = null!;
    public bool m_RayCast;
    public Color m_Color = Color.White.WithAlpha(0);

    public void Init()
    {
        m_Trigger.Clickable = m_RayCast;
        m_Trigger.Color = m_Color;
    }
}
