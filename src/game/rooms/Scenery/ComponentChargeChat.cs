namespace Tarnhold.Game;

/// <summary>Answers a tap with a chat.</summary>
public sealed class ComponentChargeChat : Component, IClickHandler
{
    [ChatId]
    public string m_ParagraphId = "";

    /// <summary>Answers only once.</summary>
    public bool m_IsSave = true;

    public void OnPointerClick(PointerEvent pointer)
    {
        Window_Chat.ChargeStartChat(m_ParagraphId, null, m_IsSave);
        SoundManager.Click();
    }
}
