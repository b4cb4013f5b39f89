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
        ReturnItems();
        m_Value = 0;
        FlipTween();
    }
}
