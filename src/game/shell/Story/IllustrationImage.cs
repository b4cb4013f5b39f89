namespace Tarnhold.Game;

/// <summary>One picture of a story panel, with its subtitles.</summary>
public sealed class IllustrationImage : Component
{
    [TextId]
    public string[] m_subtitleId = [];

    public Image m_image => Get<Image>();
}
