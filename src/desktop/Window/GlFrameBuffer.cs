using SkiaSharp;

namespace Tarnhold.Desktop;

/// <summary>
/// Draws on the GPU. A swap spoils the window's own buffer, so every frame is painted whole, straight into it. A copy
/// of the frame kept for mending small changes would hold as many pixels as the window, and mending would still copy
/// it to the window whole, which is about what a frame over the picture of a still layer costs.
/// </summary>
internal sealed unsafe class GlFrameBuffer : IFrameBuffer
{
    private const uint GlRgba8 = 0x8058;

    /// <summary>Skia holds on to textures that were let go of, by default up to 256 MB of them.</summary>
    private const long SpareTextureBytes = 12 << 20;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    private readonly GRContext _gpu;
    private SKSizeI _size;
    private SKSurface? _back;

    private GlFrameBuffer(SDL_Window* window, SDL_GLContextState* context, GRContext gpu)
    {
        _window = window;
        _context = context;
        _gpu = gpu;
        _gpu.SetResourceCacheLimit(SpareTextureBytes);
        SDL_GL_SetSwapInterval(1);
    }

    /// <summary>To be called before the window is made.</summary>
    public static void ChooseFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 2);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    /// <returns>Null if the machine has no OpenGL that Skia can use.</returns>
    public static GlFrameBuffer? TryCreate(SDL_Window* window)
    {
        SDL_GLContextState* context = SDL_GL_CreateContext(window);
        if (context is null)
            return null;

        using GRGlInterface? functions = GRGlInterface.CreateOpenGl(FindFunction);
        var options = new GRContextOptions { AvoidStencilBuffers = true };
        if (functions is not null && GRContext.CreateGl(functions, options) is { } gpu)
            return new GlFrameBuffer(window, context, gpu);

        SDL_GL_DestroyContext(context);
        return null;
    }

    public SKCanvas Begin(SKSizeI size, bool isSmallChange, out bool holdsLastFrame)
    {
        if (size != _size)
            Resize(size);

        holdsLastFrame = false;
        return _back!.Canvas;
    }

    public void Present(SKRectI changed)
    {
        _gpu.Flush();
        SDL_GL_SwapWindow(_window);
    }

    public void Dispose()
    {
        _back?.Dispose();
        _gpu.AbandonContext(releaseResources: true);
        _gpu.Dispose();
        SDL_GL_DestroyContext(_context);
    }

    // GLX answers with an address for any name at all, and Skia would call those of EGL.
    private static nint FindFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);

    private void Resize(SKSizeI size)
    {
        _back?.Dispose();
        using var target = new GRBackendRenderTarget(
            size.Width, size.Height, sampleCount: 0, stencilBits: 0, new GRGlFramebufferInfo(fboId: 0, GlRgba8));
        _back = SKSurface.Create(_gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        _size = size;
    }
}
