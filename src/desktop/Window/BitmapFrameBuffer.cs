/*
 * Keeps the frame in a bitmap that Skia draws on and SDL reads, as the source surface is laid over
 * the bitmap's own pixels. Begin hands out the canvas, and Present then copies the changed
 * rectangle to the window.
 */
using SkiaSharp;

namespace Tarnhold.Desktop;

/// <summary>Draws on the processor, for machines without OpenGL. Only what changed is sent to the window.</summary>
internal sealed unsafe class BitmapFrameBuffer(SDL_Window* window) : IFrameBuffer
{
    private SKBitmap? _bitmap;
    private SKCanvas? _canvas;
    private SDL_Surface* _source;

    public SKCanvas Begin(SKSizeI size, bool isSmallChange, out bool holdsLastFrame)
    {
        // With no bitmap yet this compares null with a size, which is false, so the first call
        // makes the buffers.
        holdsLastFrame = _bitmap?.Info.Size == size;
        if (!holdsLastFrame)
        {
            Dispose();
            _bitmap = new SKBitmap(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
            _canvas = new SKCanvas(_bitmap);
            _source = SDL_CreateSurfaceFrom(
                size.Width, size.Height, SDL_PIXELFORMAT_BGRX32, _bitmap.GetPixels(), _bitmap.RowBytes);
        }

        return _canvas!;
    }

    public void Present(SKRectI changed)
    {
        var part = new SDL_Rect { x = changed.Left, y = changed.Top, w = changed.Width, h = changed.Height };
        // Asked for anew each time, because a resize invalidates the window's surface.
        SDL_BlitSurface(_source, &part, SDL_GetWindowSurface(window), &part);
        SDL_UpdateWindowSurfaceRects(window, &part, 1);
    }

    public void Dispose()
    {
        SDL_DestroySurface(_source);
        _canvas?.Dispose();
        _bitmap?.Dispose();
    }
}
