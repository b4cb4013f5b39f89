namespace Tarnhold.Game;

/// <summary>The characters that act on their own. This chapter has none.</summary>
public enum ChacaterName;

/// <summary>A character that acts on its own, by its own clock.</summary>
public class ChacaterBase : Component
{
    public ChacaterName m_ChacaterName;

    public float m_timer { get; protected set; }

    protected override void OnFrame() => m_timer += Clock.Delta;
}
