/*
 * Drains the input queue once per Dispatch and keeps the pointer and key state that Pointer and
 * Keyboard read. A press fixes its targets for pressing, clicking and dragging; later moves and
 * the release go to those, whatever lies under the pointer by then. A press becomes either a drag
 * or a click, never both, while hover is tracked separately from the hit at the current position.
 */
namespace Tarnhold.Engine;

/// <summary>Turns queued input into presses, clicks and drags on the objects under the pointer.</summary>
internal sealed class InputRouter
{
    /// <summary>
    /// In screen pixels; a distance of exactly 10 already starts the drag.
    /// </summary>
    private const float DragThreshold = 10;

    private Vector2 _pressPosition;
    private Graphic? _pressed;
    private SceneObject? _pressTarget;
    private SceneObject? _clickTarget;
    private SceneObject? _dragTarget;
    private SceneObject? _hoverTarget;
    private bool _isDragging;

    public Vector2 Position { get; private set; } = new(-1, -1);

    public bool IsDown { get; private set; }

    public bool WentDown { get; private set; }

    public HashSet<Key> KeysPressed { get; } = [];

    public HashSet<Key> KeysReleased { get; } = [];

    public void Dispatch(InputQueue queue)
    {
        WentDown = false;
        KeysPressed.Clear();
        KeysReleased.Clear();
        // Each event is guarded on its own, so a handler that throws does not cost the frame the
        // events queued behind it.
        while (queue.Events.TryDequeue(out InputEvent input))
            Faults.Guard(static call => call.Router.Handle(call.input), (Router: this, input), null);

        // What lies under a resting pointer changes when a window opens over it.
        if (_hoverTarget is not null)
            UpdateHover();
    }

    private void Handle(InputEvent input)
    {
        // Handled before the GUI is asked, so it cannot take these events for itself.
        if (input.Kind is InputEvent.Kinds.Background or InputEvent.Kinds.Foreground)
        {
            Run.Current.World.TellBackground(input.Kind == InputEvent.Kinds.Background);
            return;
        }

        // An event taken by the GUI changes nothing here, neither position nor press state nor
        // keys.
        if (Run.Current.Gui.Input.Take(input))
            return;

        switch (input.Kind)
        {
            case InputEvent.Kinds.Move:
                Move(input.Vector);
                break;
            case InputEvent.Kinds.Press:
                // Ends a press whose release never came, at the old position, before the new one
                // overwrites its targets.
                Release();
                Move(input.Vector);
                Press();
                break;
            case InputEvent.Kinds.Release:
                Move(input.Vector);
                Release();
                break;
            case InputEvent.Kinds.Wheel:
                Graphic? hit = Pointer.HitAt(Position);
                Pointer.Deliver<IWheelHandler>(
                    Pointer.HandlerOf<IWheelHandler>(hit?.SceneObject),
                    new PointerEvent(Position, input.Vector, hit),
                    static (handler, pointer) => handler.OnWheel(pointer));
                break;
            case InputEvent.Kinds.KeyDown:
                // A focused field gets the key instead of KeysPressed, so Keyboard.WentDown stays
                // false while the player types. Releases are recorded either way.
                if (InputField.Focused is { } field)
                    field.TakeKey(input.Key);
                else
                    KeysPressed.Add(input.Key);
                break;
            case InputEvent.Kinds.KeyUp:
                KeysReleased.Add(input.Key);
                break;
            case InputEvent.Kinds.Text:
                InputField.Focused?.TakeText(input.Text);
                break;
        }
    }

    private void Move(Vector2 position)
    {
        Vector2 last = Position;
        Position = position;
        UpdateHover();
        // A move to the same position sends no drag event, so a release without movement adds none
        // with a zero Delta.
        if (!IsDown || _dragTarget is null || position == last)
            return;

        if (!_isDragging)
        {
            if (Vector2.Distance(position, _pressPosition) < DragThreshold)
                return;
            BeginDrag();
            // The first drag event covers the way since the press. Pressed at (100, 100), a move
            // to (106, 100) does nothing; one to (112, 100) begins the drag at (100, 100) and then
            // reports a Delta of (12, 0).
            last = _pressPosition;
        }

        var drag = new PointerEvent(position, position - last, _pressed);
        Pointer.Deliver<IDragHandler>(_dragTarget, drag, static (handler, pointer) => handler.OnDrag(pointer));
    }

    private void Press()
    {
        IsDown = WentDown = true;
        _pressPosition = Position;
        _pressed = Pointer.HitAt(Position);
        _pressTarget = Pointer.HandlerOf<IPressHandler>(_pressed?.SceneObject);
        _clickTarget = Pointer.HandlerOf<IClickHandler>(_pressed?.SceneObject);
        _dragTarget = Pointer.HandlerOf<IDragHandler>(_pressed?.SceneObject);
        // Pressing anything but the focused field takes its focus away, before the press handlers
        // run.
        if (InputField.Focused is { } field && field.SceneObject != _clickTarget)
            field.Blur();

        var press = new PointerEvent(Position, Hit: _pressed);
        Pointer.Deliver<IPressHandler>(_pressTarget, press, static (handler, e) => handler.OnPointerDown(e));
    }

    private void BeginDrag()
    {
        _isDragging = true;
        _clickTarget = null;
        // A press handler on another object, such as a button inside a dragged list, gets its
        // OnPointerUp now. If one object handles both, it stays pressed until the release.
        if (_pressTarget != _dragTarget)
            EndPress();

        var begin = new PointerEvent(_pressPosition, Hit: _pressed);
        Pointer.Deliver<IDragHandler>(_dragTarget, begin, static (handler, pointer) => handler.OnBeginDrag(pointer));
    }

    private void Release()
    {
        if (!IsDown)
            return;

        // Cleared before any handler runs, so handlers of the release see Pointer.IsDown as false.
        IsDown = false;
        var release = new PointerEvent(Position, Hit: Pointer.HitAt(Position));
        // Decided before EndPress, whose handlers may change what lies under the pointer. Two
        // nulls also match, but Deliver ignores a null target.
        bool isClick = _clickTarget == Pointer.HandlerOf<IClickHandler>(release.Hit?.SceneObject);
        EndPress();
        if (_isDragging)
        {
            _isDragging = false;
            Pointer.Deliver<IDragHandler>(
                _dragTarget, release with { Hit = _pressed }, static (handler, pointer) => handler.OnEndDrag(pointer));
        }
        else if (isClick)
        {
            Pointer.Deliver<IClickHandler>(
                _clickTarget, release, static (handler, pointer) => handler.OnPointerClick(pointer));
        }
    }

    private void EndPress()
    {
        var up = new PointerEvent(Position, Hit: _pressed);
        Pointer.Deliver<IPressHandler>(_pressTarget, up, static (handler, pointer) => handler.OnPointerUp(pointer));
        // Forgotten once told, so a release after BeginDrag has ended the press sends no second
        // OnPointerUp.
        _pressTarget = null;
    }

    private void UpdateHover()
    {
        var hover = new PointerEvent(Position, Hit: Pointer.HitAt(Position));
        SceneObject? target = Pointer.HandlerOf<IHoverHandler>(hover.Hit?.SceneObject);
        if (target == _hoverTarget)
            return;

        // The old target hears of the exit before the new one hears of the entry; either may be
        // null.
        Pointer.Deliver<IHoverHandler>(_hoverTarget, hover, static (handler, e) => handler.OnPointerExit(e));
        _hoverTarget = target;
        Pointer.Deliver<IHoverHandler>(target, hover, static (handler, e) => handler.OnPointerEnter(e));
    }
}
