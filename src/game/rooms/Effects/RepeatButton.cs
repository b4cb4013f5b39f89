namespace Tarnhold.Game;

/// <summary>A button to hold. After a first interval it signals in every frame, until it is released or left.</summary>
public class RepeatButton : Component, IPressHandler, IHoverHandler
{
    public bool interactable = true;

    /// <summary>Signals only once in each hold.</summary>
    public bool invokeOnce;

    public float interval = 1;
    public Signal onClickDown = new();
    public Signal onPress = new();
    public Signal onRelease = new();

    private bool _hasInvoked;
    private float _pressTime;

    /// <summary>Where the pointer last went down or let go.</summary>
    public Vector2 position { get; private set; }

    public bool isPointerDown { get; private set; }

    public void OnPointerDown(PointerEvent pointer)
    {
        isPointerDown = true;
        _hasInvoked = false;
        _pressTime = Clock.Now;
        position = pointer.Position;
        onClickDown.Invoke();
    }

    public void OnPointerUp(PointerEvent pointer) => Release(pointer);

    public void OnPointerEnter(PointerEvent pointer)
    {
    }

    public void OnPointerExit(PointerEvent pointer) => Release(pointer);

    public void RemoveAddListener()
    {
        onClickDown.Clear();
        onPress.Clear();
        onRelease.Clear();
    }

    protected override void OnFrame()
    {
        if (!isPointerDown || !interactable || (invokeOnce && _hasInvoked) || Clock.Now - _pressTime <= interval)
            return;
        _hasInvoked = true;
        onPress.Invoke();
    }

    protected override void OnDisable() => isPointerDown = false;

    private void Release(PointerEvent pointer)
    {
        // Unlike a finger, a mouse also leaves without having pressed.
        if (!isPointerDown)
            return;
        isPointerDown = false;
        position = pointer.Position;
        onRelease.Invoke();
    }
}
