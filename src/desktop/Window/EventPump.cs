namespace Tarnhold.Desktop;

/// <summary>Hands the system's events to the game in their order, so that no click is too short to count.</summary>
/// <param name="window">Where they come from.</param>
/// <param name="painter">Hears of the window's pixels being lost.</param>
/// <param name="input">Where they go.</param>
/// <param name="passesAllKeys">Otherwise there is only Escape, the phone's back key, and the keys of typing.</param>
internal sealed class EventPump(GameWindow window, WindowPainter painter, InputQueue input, bool passesAllKeys)
{
    private bool _isMinimised;

    public bool IsCloseRequested { get; set; }

    public unsafe void Pump()
    {
        window.AcceptText(input.WantsText);
        SDL_Event next;
        while (SDL_PollEvent(&next))
            Handle(next);
    }

    private static Key KeyOf(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_TAB => Key.Tab,
        SDL_Keycode.SDLK_SPACE => Key.Space,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_PERIOD => Key.Period,
        SDL_Keycode.SDLK_COMMA => Key.Comma,
        SDL_Keycode.SDLK_SLASH => Key.Slash,
        >= SDL_Keycode.SDLK_A and <= SDL_Keycode.SDLK_Z => Key.A + (int)(code - SDL_Keycode.SDLK_A),
        _ => Key.None,
    };

    private void Handle(in SDL_Event next)
    {
        switch (next.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                IsCloseRequested = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                painter.Spoil();
                break;
            // A minimised window is a phone's game in the background.
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED or SDL_EventType.SDL_EVENT_WINDOW_RESTORED
                when next.Type == SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED != _isMinimised:
                _isMinimised = !_isMinimised;
                input.Background(_isMinimised);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                input.Move(window.ToScreen(next.motion.x, next.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when next.button.button == SDL_BUTTON_LEFT:
                Press(window.ToScreen(next.button.x, next.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when next.button.button == SDL_BUTTON_LEFT:
                input.Release(window.ToScreen(next.button.x, next.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                input.Wheel(next.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP:
                PassKey(next.key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                input.Type(next.text.GetText() ?? "");
                break;
        }
    }

    /// <summary>The bars are not part of the phone: nothing that waits off its screen can be pressed there.</summary>
    private void Press(Vector2 point)
    {
        if (new Rect(Vector2.Zero, App.ScreenSize).Contains(point))
            input.Press(point);
    }

    private void PassKey(in SDL_KeyboardEvent stroke)
    {
        Key key = KeyOf(stroke.key);
        bool isTyping = input.WantsText && key is Key.Backspace or Key.Enter;
        bool isCommand = !stroke.repeat && key != Key.None && (key == Key.Escape || passesAllKeys);
        if (!isTyping && !isCommand)
            return;

        if (stroke.down)
            input.KeyDown(key);
        else
            input.KeyUp(key);
    }
}
