/*
 * Checks the selected item and a prerequisite flag, then runs OperationOk directly or as the
 * chat's callback.
 */
namespace Tarnhold.Game;

/// <summary>A hotspot that plays a chat first, and acts when that closes.</summary>
public class OperationChat : OperationItem
{
    [ChatId]
    public string m_ChatID = "";

    [ReadsFlag]
    public string m_NeedPreOperation = "";

    /// <summary>
    /// Replaces the inherited tap, so m_lastOperationName, m_FailedChatId and m_assignFailedTopId
    /// go unread here.
    /// </summary>
    public override void OnPointerClick(PointerEvent pointer)
    {
        if (!CheckNeededItem() || !Prerequisite.IsMet(m_NeedPreOperation))
            return;

        if (m_ChatID.Length == 0)
            OperationOk(Bag);
        else
            Window_Chat.ChargeStartChat(m_ChatID, () => OperationOk(Bag));
    }

    public void OperationOk(Window_Bag bag)
    {
        bag.Give(m_GetItemNames);
        bag.Take(m_DeleteItemNames);
        // Runs m_CompleteCall before the value is saved, so a first completion still reads IsDone
        // as false there.
        CompleteTween();
        m_Value = 1;
    }
}
