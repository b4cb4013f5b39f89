namespace Tarnhold.Game;

/// <summary>Answers a tap with a top message or, if a certain item is in hand, with a chat.</summary>
public sealed class ComponentFloatingText : Component, IClickHandler
{
    [TextId]
    public string m_TextId = "";

    [ItemName]
    public string m_needItem = "";

    [ChatId]
    public string m_needItemChat = "";

    public void OnPointerClick(PointerEvent pointer)
    {
        if (m_needItemChat.Length > 0 && Window_Bag.Instance.IsSelect(m_needItem))
            Window_Chat.ChargeStartChatNoSave(m_needItemChat);
        else
            UIRoot.Instance.ShowTop(m_TextId);
    }
}
