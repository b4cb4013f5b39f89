using SkiaSharp;

namespace Tarnhold.Desktop;

/// <summary>A window's pixels.</summary>
public interface IFrameBuffer : IDisposable
{
    /// <summary>The canvas for the next frame.</summary>
    /// <param name="size">The window's size in pixels.</param>
    /// <param name="isSmallChange">Little has changed, so starting from the last frame would pay.</param>
    /// <param name="holdsLastFrame">Whether the canvas still shows the last frame.</param>
    SKCanvas Begin(SKSizeI size, bool isSmallChange, out bool holdsLastFrame);

    /// <summary>Shows the frame, which differs from the last one within this part alone.</summary>
    void Present(SKRectI changed);
}
