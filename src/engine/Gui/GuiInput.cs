/*
 * Hit-tests input events against the controls that the last GUI pass added to a list shared with
 * the layer. Take routes each event to a handler, which updates the held and focused controls and
 * stores clicks, drags and typed text. During the next pass, controls fetch these through
 * TakeClick, TakeDrag and Edit; EndFrame then clears the leftovers, except clicks on controls
 * still present. Controls are compared by value, so one whose kind or visible area changes between
 * frames no longer matches its stored input.
 */
using System.Text;

namespace Tarnhold.Engine;

/// <summary>Takes the input that falls on the last frame's controls, and keeps it until they ask for it.</summary>
internal sealed class GuiInput(List<GuiControl> controls)
{
    private const float DragThreshold = 10;
    private const float WheelStep = 80;
    private const char Backspace = '\b';

    private readonly List<GuiControl> _clicked = [];
    private readonly Dictionary<GuiControl, Vector2> _dragged = [];
    private readonly StringBuilder _typed = new();
    private Vector2 _position;
    private Vector2 _pressPosition;
    private GuiControl? _held;
    private GuiControl? _focused;
    /// <summary>
    /// Kept apart from the focus, so text typed just before Enter still reaches its field after the
    /// focus is gone.
    /// </summary>
    private GuiControl? _typedInto;

    public bool WantsText => _focused is not null;

    /// <returns>Whether the event was the GUI's, and so not the scene's.</returns>
    public bool Take(InputEvent input) => input.Kind switch
    {
        InputEvent.Kinds.Move => Move(input.Vector),
        InputEvent.Kinds.Press => Press(input.Vector),
        InputEvent.Kinds.Release => Release(input.Vector),
        InputEvent.Kinds.Wheel => Wheel(input.Vector.Y),
        InputEvent.Kinds.KeyDown => TakeKey(input.Key),
        InputEvent.Kinds.Text => Type(string.Concat(input.Text.Where(character => !char.IsControl(character)))),
        _ => false,
    };

    public bool IsHeld(GuiControl control) => _held == control;

    public bool IsFocused(GuiControl control) => _focused == control;

    public bool TakeClick(GuiControl control) => _clicked.Remove(control);

    /// <summary>How far it was dragged, in the pointer's coordinates.</summary>
    public Vector2 TakeDrag(GuiControl control) => _dragged.Remove(control, out Vector2 way) ? way : Vector2.Zero;

    public string Edit(GuiControl field, string text)
    {
        if (_typedInto != field)
            return text;

        foreach (char character in _typed.ToString())
            text = character == Backspace ? InputField.WithoutLast(text) : text + character;
        _typed.Clear();
        _typedInto = null;
        return text;
    }

    /// <summary>Forgets what was meant for controls that are gone. A second click on one that stays waits.</summary>
    public void EndFrame()
    {
        for (int i = _clicked.Count - 1; i >= 0; i--)
        {
            if (!controls.Contains(_clicked[i]))
                _clicked.RemoveAt(i);
        }

        if (_focused is { } field && !controls.Contains(field))
            _focused = null;
        _dragged.Clear();
        _typed.Clear();
    }

    private GuiControl? ControlAt(Vector2 point, GuiControl.Kinds? kind = null)
    {
        // Later controls lie in front, so the search starts at the end.
        for (int i = controls.Count - 1; i >= 0; i--)
        {
            if (controls[i].Area.Contains(point) && (kind is null || controls[i].Kind == kind))
                return controls[i];
        }

        return null;
    }

    private bool Press(Vector2 position)
    {
        _position = _pressPosition = position;
        _held = ControlAt(position);
        _focused = _held is { Kind: GuiControl.Kinds.Field } ? _held : null;
        return _held is not null;
    }

    private bool Move(Vector2 position)
    {
        Vector2 way = position - _position;
        _position = position;
        if (_held is not { } held)
            return false;

        // Scroll areas and bars follow each move. Another control keeps the press until the
        // pointer is 10 away from where it went down; then a scroll area under that point takes
        // over, and the release no longer clicks.
        if (held.Kind is GuiControl.Kinds.ScrollArea or GuiControl.Kinds.ScrollBar)
            Drag(held, way);
        else if (Vector2.Distance(position, _pressPosition) >= DragThreshold)
            _held = ControlAt(_pressPosition, GuiControl.Kinds.ScrollArea) ?? held;
        return true;
    }

    private bool Release(Vector2 position)
    {
        // Moves first, because this last step may still hand the press to a scroll area, which
        // rules out a click.
        if (!Move(position))
            return false;

        if (_held is { Kind: GuiControl.Kinds.Button } button && button.Area.Contains(position))
            _clicked.Add(button);
        _held = null;
        return true;
    }

    private bool Wheel(float notches)
    {
        // Under the identity matrix, a notch of 1 stores (80, -80), which becomes 80 on both axes
        // once y is flipped; a scroll view subtracts that and clamps, so only an axis with room
        // moves.
        if (ControlAt(_position, GuiControl.Kinds.ScrollArea) is { } area)
            Drag(area, new Vector2(notches, -notches) * WheelStep);
        return ControlAt(_position) is not null;
    }

    private void Drag(GuiControl control, Vector2 way) => _dragged[control] = _dragged.GetValueOrDefault(control) + way;

    private bool TakeKey(Key key)
    {
        // Other keys append nothing, yet count as taken while a field has focus. This comes before
        // the focus is dropped, so Enter and Escape are taken too.
        bool taken = Type(key == Key.Backspace ? $"{Backspace}" : "");
        if (key is Key.Enter or Key.Escape)
            _focused = null;
        return taken;
    }

    private bool Type(string text)
    {
        if (_focused is null)
            return false;

        _typedInto = _focused;
        _typed.Append(text);
        return true;
    }
}
