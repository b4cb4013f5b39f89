namespace Tarnhold.Game;

/// <summary>The general hotspot. It acts on every tap, so its end state usually switches its own clicks off.</summary>
public class OperationItem : OperationBase, IClickHandler
{
    public virtual void OnPointerClick(PointerEvent pointer)
    {
        SoundManager.Click();
        if (m_assignFailedTopId.Length > 0 && Bag.IsSelect(m_assignFailedSelectItemName))
            UIRoot.Instance.ShowTop(m_assignFailedTopId);
        else if (CheckNeededItemWithChat() && Prerequisite.IsMet(m_lastOperationName))
            Succeed();
    }
}
