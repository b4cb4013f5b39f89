using SkiaSharp;

namespace Tarnhold.Desktop;

/// <summary>The connection to the system's windowing service.</summary>
public sealed class Display : IDisposable
{
    private const float LargestShare = 0.9f;

    /// <exception cref="LaunchException">There is no display.</exception>
    public Display()
    {
        SDL_SetAppMetadata(Product.Name, Product.Version, Product.Command);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");

        // Without a display, SDL settles for windows that nobody can see.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
        {
            SDL_Quit();
            throw new LaunchException("There is no display to open a window on.");
        }
    }

    /// <summary>The game's own screen at the desktop's scale, or as much of it as leaves some desktop free.</summary>
    public unsafe SKSizeI ComfortableSize
    {
        get
        {
            SDL_DisplayID display = SDL_GetPrimaryDisplay();
            float scale = Math.Max(1, SDL_GetDisplayContentScale(display));
            SDL_Rect usable;
            if (SDL_GetDisplayUsableBounds(display, &usable))
            {
                Vector2 fit = new Vector2(usable.w, usable.h) * LargestShare / App.ScreenSize;
                scale = Math.Min(scale, Math.Min(fit.X, fit.Y));
            }

            Vector2 size = Vector2.Round(App.ScreenSize * scale);
            return new SKSizeI((int)size.X, (int)size.Y);
        }
    }

    public unsafe SKSizeI FullSize
    {
        get
        {
            SDL_Rect bounds;
            SDL_GetDisplayBounds(SDL_GetPrimaryDisplay(), &bounds);
            return new SKSizeI(bounds.w, bounds.h);
        }
    }

    public void Dispose() => SDL_Quit();
}
