namespace Tarnhold.Engine;

/// <summary>
/// Input waiting for the next frame, which handles all of it in order: a click shorter than a frame is not lost.
/// Positions are screen pixels from the bottom left.
/// </summary>
public sealed class InputQueue
{
    internal Queue<InputEvent> Events { get; } = [];

    /// <summary>Whether a field has the focus, so that the host should turn text input on.</summary>
    public bool WantsText => InputField.Focused is not null || Run.Current.Gui.Input.WantsText;

    public void Move(Vector2 position) => Events.Enqueue(new InputEvent(InputEvent.Kinds.Move, position));

    public void Press(Vector2 position) => Events.Enqueue(new InputEvent(InputEvent.Kinds.Press, position));

    public void Release(Vector2 position) => Events.Enqueue(new InputEvent(InputEvent.Kinds.Release, position));

    /// <param name="notches">Positive when the wheel turns away from the player.</param>
    public void Wheel(float notches) => Events.Enqueue(new InputEvent(InputEvent.Kinds.Wheel, new Vector2(0, notches)));

    public void KeyDown(Key key) => Events.Enqueue(new InputEvent(InputEvent.Kinds.KeyDown, Key: key));

    public void KeyUp(Key key) => Events.Enqueue(new InputEvent(InputEvent.Kinds.KeyUp, Key: key));

    public void Type(string text) => Events.Enqueue(new InputEvent(InputEvent.Kinds.Text, Text: text));

    /// <summary>The application went to the background, as when its window is minimised, or came back.</summary>
    public void Background(bool isInBackground) =>
        Events.Enqueue(new InputEvent(isInBackground ? InputEvent.Kinds.Background : InputEvent.Kinds.Foreground));
}
