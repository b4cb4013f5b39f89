using SkiaSharp;

namespace Tarnhold.Engine;

/// <summary>Paints a run's screen onto a Skia canvas of any size: a window's on the GPU, or a bitmap's.</summary>
public sealed class Painter(Run run) : IDisposable
{
    private readonly PictureCache _pictures = new();
    private readonly ItemPainter _items = new();
    private DrawList _captured = new();
    private DrawList _painted = new();

    /// <summary>Whether the captured frame differs from the one painted last.</summary>
    public bool HasChanges => !Changed.IsEmpty;

    /// <summary>Whether its pictures are decoded. If not, <see cref="Paint"/> waits for them.</summary>
    public bool IsReady { get; private set; }

    /// <summary>Where the captured frame differs from the one painted last, in screen pixels.</summary>
    public Rect Changed { get; private set; }

    /// <summary>Takes note of what the scene shows now, and starts decoding what that needs.</summary>
    public void Capture()
    {
        _captured.Capture(run.World);
        run.Gui.Draw(_captured);
        Changed = _captured.DifferenceFrom(_painted);

        _pictures.BeginFrame();
        IsReady = true;
        foreach (ref readonly DrawItem item in _captured.Items)
            IsReady &= item.Picture is null || _pictures.Want(item.Picture);
        foreach (Picture picture in _captured.Upcoming)
            _pictures.Want(picture);
    }

    /// <summary>Paints the captured frame. Each call needs a <see cref="Capture"/> of its own.</summary>
    /// <param name="canvas">The target.</param>
    /// <param name="area">The part of the target that stands for the screen.</param>
    /// <param name="changesOnly">The target still holds the frame painted last, and only needs mending.</param>
    /// <returns>The pixels that were painted.</returns>
    public SKRectI Paint(SKCanvas canvas, SKRect area, bool changesOnly = false)
    {
        SKMatrix screen = SKMatrix.CreateScaleTranslation(
            area.Width / App.ScreenSize.X, area.Height / App.ScreenSize.Y, area.Left, area.Bottom);
        Rect dirty = changesOnly ? Changed.Inflate(2) : DrawList.Screen;
        SKRectI pixels = SKRectI.Ceiling(SKRect.Intersect(area, screen.MapRect(dirty.ToSkia())), outwards: true);

        int saved = canvas.Save();
        canvas.ClipRect(pixels);
        canvas.Clear(SKColors.Black);
        var gpu = canvas.Context as GRContext;
        Rect reach = dirty.Inflate(2 + 2 / screen.ScaleX);
        foreach (ref readonly DrawItem item in _captured.Items)
        {
            if (item.Kind >= DrawItem.Kinds.BeginClip || !item.Bounds.Intersect(reach).IsEmpty)
                _items.Paint(canvas, screen, item, item.Picture is null ? null : _pictures.Get(item.Picture, gpu));
        }

        canvas.RestoreToCount(saved);
        (_captured, _painted) = (_painted, _captured);
        Changed = default;
        _pictures.Trim();
        return pixels;
    }

    /// <summary>The screen as it is now, as a PNG file of the given width.</summary>
    public byte[] Screenshot(int width)
    {
        int height = (int)MathF.Round(width * App.ScreenSize.Y / App.ScreenSize.X);
        using SKSurface surface = SKSurface.Create(new SKImageInfo(width, height));
        Capture();
        Paint(surface.Canvas, SKRect.Create(width, height));
        using SKPixmap pixels = surface.PeekPixels();
        using SKData png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2))!;
        return png.ToArray();
    }

    public void Dispose()
    {
        _pictures.Dispose();
        _items.Dispose();
    }
}
