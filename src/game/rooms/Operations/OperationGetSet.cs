namespace Tarnhold.Game;

/// <summary>A toggle: a second tap undoes the first, items and all.</summary>
public class OperationGetSet : OperationBase, IClickHandler
{
    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsDone)
            Undo();
        else if (CheckNeededItem())
            Succeed();
    }

    private void Undo()
    {
        Bag.Take(m_GetItemNames);
        Bag.Give(m_DeleteItemNames);
        m_Value = 0;
        FlipTween();
    }
}
