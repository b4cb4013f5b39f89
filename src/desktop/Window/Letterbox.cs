using SkiaSharp;

namespace Tarnhold.Desktop;

/// <summary>Where the game's fixed screen lies in a window of some size, in whole pixels.</summary>
public readonly record struct Letterbox(SKSizeI Window)
{
    public SKRectI Area
    {
        get
        {
            float scale = Math.Min(Window.Width / App.ScreenSize.X, Window.Height / App.ScreenSize.Y);
            int width = Math.Max(1, (int)MathF.Round(App.ScreenSize.X * scale));
            int height = Math.Max(1, (int)MathF.Round(App.ScreenSize.Y * scale));
            return SKRectI.Create((Window.Width - width) / 2, (Window.Height - height) / 2, width, height);
        }
    }

    private Vector2 BottomLeft => new(Area.Left, Area.Bottom);

    private Vector2 Scale => new Vector2(Area.Width, -Area.Height) / App.ScreenSize;

    /// <summary>From window pixels, y down, to the game's screen, y up. The bars lie outside the screen.</summary>
    public Vector2 ToScreen(Vector2 pixel) => (pixel - BottomLeft) / Scale;

    public Vector2 ToWindow(Vector2 screenPoint) => screenPoint * Scale + BottomLeft;
}
