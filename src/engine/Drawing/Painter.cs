using SkiaSharp;

namespace Tarnhold.Engine;

/// <summary>Paints a run's screen onto a Skia canvas of any size: a window's on the GPU, or a bitmap's.</summary>
public sealed class Painter(Run run) : IDisplay, IDisposable
{
    private readonly PictureCache _pictures = new();
    private readonly ItemPainter _items = new();
    private readonly StillLayer _still = new();
    private DrawList _captured = new();
    private DrawList _painted = new();

    /// <summary>The frame captured last, which is <see cref="_painted"/> once it has been painted.</summary>
    private DrawList? _taken;
    private GRContext? _gpu;
    private bool _hasSpareTextures;

    /// <summary>
    /// How many pixels across the screen takes up in the target: that of the last <see cref="Paint"/>, or the one to
    /// come. Until it is known, pictures are decoded at their full size.
    /// </summary>
    public float TargetWidth { get; set; }

    /// <summary>How many frames copied the picture of a still layer rather than painting what it shows.</summary>
    public long StillCopies { get; private set; }

    /// <summary>Whether the captured frame differs from the one painted last.</summary>
    public bool HasChanges => !Changed.IsEmpty;

    /// <summary>Whether its pictures are decoded. If not, <see cref="Paint"/> waits for them.</summary>
    public bool IsReady { get; private set; }

    /// <summary>Whether the frame captured last shows one plain colour and nothing else.</summary>
    public bool IsBlackedOut => _taken?.IsBlackedOut ?? false;

    public bool IsDecodingCovered
    {
        get
        {
            foreach (DrawItem covered in _taken?.Covered ?? [])
            {
                if (_pictures.IsDecoding(covered.Picture!))
                    return true;
            }

            return false;
        }
    }

    /// <summary>Where the captured frame differs from the one painted last, in screen pixels.</summary>
    public Rect Changed { get; private set; }

    /// <summary>Takes note of what the scene shows now, and starts decoding what that needs.</summary>
    public void Capture()
    {
        _captured.Capture(run.World);
        _taken = _captured;
        run.Gui.Draw(_captured);
        Changed = _captured.DifferenceFrom(_painted);
        _still.Watch(_captured.Items, _captured.LayerEnds);

        _pictures.BeginFrame();
        IsReady = true;
        foreach (ref readonly DrawItem item in _captured.Items)
            IsReady &= item.Picture is null || _pictures.Want(item.Picture, PixelsAcross(item));
        // What a blackout hides is decoded while the black is up, so that it is ready when it lifts.
        foreach (DrawItem covered in _captured.Covered)
            _pictures.Want(covered.Picture!, PixelsAcross(covered));
        foreach (DrawItem upcoming in _captured.Upcoming)
            _pictures.Expect(upcoming.Picture!, PixelsAcross(upcoming));
        _hasSpareTextures |= _pictures.Trim();

        if (_gpu is null)
            return;

        // The small pictures go to the GPU while the backdrop is still being decoded, and hidden ones as soon as they
        // are, which leaves fewer uploads for the frame in which the black lifts.
        foreach (ref readonly DrawItem item in _captured.Items)
        {
            if (!IsReady && item.Picture is not null)
                _pictures.Find(item.Picture)?.MoveTo(_gpu);
        }

        foreach (DrawItem covered in _captured.Covered)
            _pictures.Find(covered.Picture!)?.MoveTo(_gpu);
    }

    /// <summary>Paints the captured frame. Each call needs a <see cref="Capture"/> of its own.</summary>
    /// <param name="canvas">The target.</param>
    /// <param name="area">The part of the target that stands for the screen.</param>
    /// <param name="changesOnly">The target still holds the frame painted last, and only needs mending.</param>
    /// <returns>The pixels that were painted.</returns>
    public SKRectI Paint(SKCanvas canvas, SKRect area, bool changesOnly = false)
    {
        _gpu = canvas.Context as GRContext;
        TargetWidth = area.Width;
        SKMatrix screen = SKMatrix.CreateScaleTranslation(
            area.Width / App.ScreenSize.X, area.Height / App.ScreenSize.Y, area.Left, area.Bottom);
        SKRectI PixelsOf(Rect part) =>
            SKRectI.Ceiling(SKRect.Intersect(area, screen.MapRect(part.ToSkia())), outwards: true);
        SKRectI whole = PixelsOf(DrawList.Screen);
        SKRectI pixels = changesOnly ? PixelsOf(Changed.Inflate(2)) : whole;

        ReadOnlySpan<DrawItem> items = _captured.Items;
        float share = pixels.Width * pixels.Height / Math.Max(1, area.Width * area.Height);
        SKImage? still = _still.Find(
            canvas, items, _captured.LayerEnds, area, _pictures.Generation, share, out int stillItems,
            out SKCanvas? toPaint);
        if (toPaint is not null)
        {
            PaintAroundCovers(toPaint, screen, whole, items[..stillItems], clears: true, under: null);
            still = _still.TakePainted();
        }

        if (still is null)
        {
            PaintAroundCovers(canvas, screen, pixels, items, clears: true, under: null);
        }
        else
        {
            PaintAroundCovers(canvas, screen, pixels, items[stillItems..], clears: true, still);
            StillCopies++;
        }

        (_captured, _painted) = (_painted, _captured);
        Changed = default;

        // Skia keeps the textures of dropped pictures for reuse. This frame has taken those that fit.
        if (_hasSpareTextures)
            _gpu?.PurgeUnlockedResources(scratchResourcesOnly: true);
        _hasSpareTextures = false;
        return pixels;
    }

    /// <summary>The screen as it is now, as a PNG file of the given width.</summary>
    public byte[] Screenshot(int width)
    {
        int height = (int)MathF.Round(width * App.ScreenSize.Y / App.ScreenSize.X);
        using SKSurface surface = SKSurface.Create(new SKImageInfo(width, height));
        TargetWidth = width;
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
        _still.Dispose();
    }

    private static bool Fills(in DrawItem item, in SKMatrix screen, SKRectI pixels) =>
        item is { IsPlainRectangle: true, Picture: null or { IsOpaque: true }, OutlineWidth: 0 }
        && SKRectI.Round(screen.MapRect(item.Bounds.ToSkia())).Contains(pixels);

    /// <summary>
    /// How many of a picture's pixels across the item needs on the target painted last: no more than it covers, so
    /// that a backdrop holds the screen's pixels rather than those of the largest screen that it was drawn for.
    /// </summary>
    private int PixelsAcross(in DrawItem item)
    {
        if (TargetWidth <= 0 || item.Kind != DrawItem.Kinds.Picture || item.Picture!.Border != Vector4.Zero)
            return int.MaxValue;

        // A picture drawn squeezed needs the pixels of its longer side.
        Matrix3x2 matrix = item.Matrix;
        float across = new Vector2(matrix.M11, matrix.M12).Length() * item.Rect.Width;
        float down = new Vector2(matrix.M21, matrix.M22).Length() * item.Rect.Height;
        Vector2 size = item.Picture.Size;
        return (int)MathF.Ceiling(Math.Max(across, down * size.X / size.Y) * TargetWidth / App.ScreenSize.X);
    }

    private DecodedPicture Take(Picture picture)
    {
        DecodedPicture decoded = _pictures.Get(picture);
        if (_gpu is not null)
            decoded.MoveTo(_gpu);
        return decoded;
    }

    /// <summary>Paints what lies under the largest opaque rectangle only in the four bands around it.</summary>
    /// <param name="under">The picture of what lies under the items, or null for black.</param>
    private void PaintAroundCovers(
        SKCanvas canvas, in SKMatrix screen, SKRectI pixels, ReadOnlySpan<DrawItem> items, bool clears,
        SKImage? under)
    {
        Cover cover = Cover.Find(items, _pictures);
        SKRectI hidden = SKRectI.Floor(screen.MapRect(cover.Rect.ToSkia()), inwards: true);
        hidden.Intersect(pixels);
        if (hidden.Width <= 0 || hidden.Height <= 0)
        {
            PaintWithin(canvas, screen, pixels, items, clears, under);
            return;
        }

        foreach (SKRect band in ((SKRect)pixels).Around(hidden))
            PaintWithin(canvas, screen, SKRectI.Round(band), items[..cover.ItemsUnder], clears, under);
        PaintAroundCovers(canvas, screen, pixels, items[cover.ItemsUnder..], clears: false, under: null);
    }

    private void PaintWithin(
        SKCanvas canvas, in SKMatrix screen, SKRectI pixels, ReadOnlySpan<DrawItem> items, bool clears,
        SKImage? under)
    {
        if (pixels.Width <= 0 || pixels.Height <= 0)
            return;

        int saved = canvas.Save();
        canvas.ClipRect(pixels);
        if (clears && !(items is [var first, ..] && Fills(first, screen, pixels)))
        {
            if (under is null)
                canvas.Clear(SKColors.Black);
            else
                _still.Copy(canvas, under);
        }

        SKRect reach = screen.Invert().MapRect(SKRectI.Inflate(pixels, 2, 2));
        foreach (ref readonly DrawItem item in items)
        {
            if (item.Kind >= DrawItem.Kinds.BeginClip || item.Bounds.ToSkia().IntersectsWith(reach))
                _items.Paint(canvas, screen, item, item.Picture is null ? null : Take(item.Picture));
        }

        canvas.RestoreToCount(saved);
    }
}
