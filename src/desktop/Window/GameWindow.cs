/*
 * Opens the window with the frame buffer that draws into it, and translates between the window and
 * the game's screen. The constructor tries OpenGL first and falls back to a bitmap buffer on a
 * fresh window. Sizes and positions are read from the system on every use, so a resize needs no
 * bookkeeping here.
 */
using SkiaSharp;

namespace Tarnhold.Desktop;

/// <summary>The system's window. It stays hidden until there is a frame to show.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const SDL_WindowFlags Flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE
        | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
        | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    private readonly SDL_Window* _window;

    /// <exception cref="LaunchException">The system gave no window.</exception>
    public GameWindow(SKSizeI size)
    {
        // Comes first because SDL applies these attributes only to windows created afterwards.
        GlFrameBuffer.ChooseFormat();
        _window = SDL_CreateWindow(Product.Name, size.Width, size.Height, Flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (_window is not null && GlFrameBuffer.TryCreate(_window) is { } gl)
        {
            FrameBuffer = gl;
        }
        else
        {
            // A window may exist even though its context failed. It is replaced, since the bitmap
            // buffer gets one made without the OpenGL flag.
            SDL_DestroyWindow(_window);
            _window = SDL_CreateWindow(Product.Name, size.Width, size.Height, Flags);
            if (_window is null)
                throw new LaunchException($"The window could not be opened: {SDL_GetError()}");
            FrameBuffer = new BitmapFrameBuffer(_window);
        }

        SDL_SetWindowMinimumSize(_window, 480, 270);
    }

    public IFrameBuffer FrameBuffer { get; }

    public Letterbox Letterbox
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(_window, &width, &height);
            return new Letterbox(new SKSizeI(width, height));
        }
    }

    public bool IsMinimized => (SDL_GetWindowFlags(_window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    public void Show() => SDL_ShowWindow(_window);

    /// <summary>From the window's own units, which on a dense screen are larger than its pixels.</summary>
    public Vector2 ToScreen(float x, float y) =>
        Letterbox.ToScreen(new Vector2(x, y) * SDL_GetWindowPixelDensity(_window));

    public void SetIcon(Texture icon)
    {
        fixed (Pixel* pixels = icon.RowsFromTop)
        {
            // The surface borrows the pixels instead of copying them, so it must be gone before
            // the fixed block ends. The last argument is the length of a row in bytes.
            SDL_Surface* surface = SDL_CreateSurfaceFrom(
                icon.Width, icon.Height, SDL_PIXELFORMAT_RGBA32, (nint)pixels, icon.Width * sizeof(Pixel));
            SDL_SetWindowIcon(_window, surface);
            SDL_DestroySurface(surface);
        }
    }

    /// <summary>Turns typing on or off. An input method shows its choices by the click that gave the focus.</summary>
    public void AcceptText(bool accepts)
    {
        // Repeated calls change nothing, so the input area stays where the mouse was when typing
        // began.
        if (accepts == SDL_TextInputActive(_window))
            return;

        if (accepts)
        {
            float x, y;
            SDL_GetMouseState(&x, &y);
            var caret = new SDL_Rect { x = (int)x, y = (int)y, w = 1, h = 24 };
            SDL_SetTextInputArea(_window, &caret, cursor: 0);
            SDL_StartTextInput(_window);
        }
        else
        {
            SDL_StopTextInput(_window);
        }
    }

    public void Dispose()
    {
        // The frame buffer goes first, as its OpenGL context was created on this window.
        FrameBuffer.Dispose();
        SDL_DestroyWindow(_window);
    }
}
