namespace Tarnhold.Engine;

/// <summary>Raises a signal when it is clicked, and tints a graphic as the pointer comes, presses and goes.</summary>
public class Button : Component, IClickHandler, IPressHandler, IHoverHandler
{
    public Signal OnClick = new();
    public ButtonColors Colors = new();

    /// <summary>What is tinted; by default the graphic of the button's own object.</summary>
    public Graphic? Target;

    private bool _isHovered;
    private bool _isPressed;

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            if (IsLive)
                Retint();
        }
    } = true;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (Interactable)
            OnClick.Invoke();
    }

    public void OnPointerDown(PointerEvent pointer) => SetState(_isHovered, pressed: true);

    public void OnPointerUp(PointerEvent pointer) => SetState(_isHovered, pressed: false);

    public void OnPointerEnter(PointerEvent pointer) => SetState(hovered: true, _isPressed);

    public void OnPointerExit(PointerEvent pointer) => SetState(hovered: false, _isPressed);

    protected override void OnEnable() => Retint();

    protected override void OnDisable() => SetState(hovered: false, pressed: false);

    private void SetState(bool hovered, bool pressed)
    {
        _isHovered = hovered;
        _isPressed = pressed;
        Retint();
    }

    private void Retint() => (Target ?? Find<Graphic>())?.Tint =
        !Interactable ? Colors.Disabled
        : !_isHovered ? Colors.Normal
        : _isPressed ? Colors.Pressed
        : Colors.Hovered;
}
