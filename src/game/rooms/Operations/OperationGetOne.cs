namespace Tarnhold.Game;

/// <summary>A supply: each tap gives those of its items that the bag does not hold.</summary>
public class OperationGetOne : OperationBase, IClickHandler
{
    public void OnPointerClick(PointerEvent pointer)
    {
        if (!CheckNeededItem())
            return;

        foreach (string itemName in m_GetItemNames.Where(name => !Bag.HasItem(name)))
            Bag.Give(itemName);
        CompleteTween();
        m_Value = 1;
    }
}
