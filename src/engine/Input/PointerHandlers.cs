namespace Tarnhold.Engine;

/// <summary>
/// A component that answers the pointer. An event goes to the nearest object, from the hit one upwards, that has a
/// live handler of its kind.
/// </summary>
public interface IPointerHandler;

public interface IClickHandler : IPointerHandler
{
    void OnPointerClick(PointerEvent pointer);
}

public interface IPressHandler : IPointerHandler
{
    void OnPointerDown(PointerEvent pointer);

    /// <summary>Comes wherever the pointer is released.</summary>
    void OnPointerUp(PointerEvent pointer);
}

public interface IHoverHandler : IPointerHandler
{
    void OnPointerEnter(PointerEvent pointer);

    void OnPointerExit(PointerEvent pointer);
}

public interface IDragHandler : IPointerHandler
{
    /// <summary>Comes once the pointer has moved a little, with the position at which it was pressed.</summary>
    void OnBeginDrag(PointerEvent pointer);

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer);
}

public interface IWheelHandler : IPointerHandler
{
    /// <summary>The notches are in the event's <c>Delta.Y</c>.</summary>
    void OnWheel(PointerEvent pointer);
}
