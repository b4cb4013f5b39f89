using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tarnhold.Engine;

/// <summary>
/// A frame's first items, up to the end of a layer that <see cref="Node.CachesDrawing"/>, painted into a picture of
/// their own once they hold still. While none of them changes, a frame copies that picture instead of painting them.
/// Of the layers that held still, the picture ends with the last.
/// </summary>
internal sealed class StillLayer : IDisposable
{
    /// <summary>Below this share of the screen, painting the items again costs less than making the picture.</summary>
    private const float LeastShareToMake = 0.3f;

    /// <summary>
    /// How many frames a layer holds still before it gets a picture. A layer that moves now and then is not painted
    /// twice over each time it pauses.
    /// </summary>
    private const int StillFramesToMake = 6;

    private static readonly SKSamplingOptions s_exact = new(SKFilterMode.Nearest);

    private readonly List<DrawItem> _lastSeen = [];
    private readonly List<int> _stillFrames = [];
    private readonly List<DrawItem> _shown = [];
    private readonly SKPaint _copy = new() { BlendMode = SKBlendMode.Src };
    private SKSurface? _surface;
    private SKImage? _picture;
    private Made _made;

    /// <summary>Counts, for each layer, the frames since anything up to its end changed. Called every frame.</summary>
    /// <param name="items">All of the frame's items.</param>
    /// <param name="layerEnds">The <see cref="DrawList.LayerEnds"/>.</param>
    public void Watch(ReadOnlySpan<DrawItem> items, ReadOnlySpan<int> layerEnds)
    {
        int still = items.CommonPrefixLength(CollectionsMarshal.AsSpan(_lastSeen));
        _lastSeen.Clear();
        _lastSeen.AddRange(items);
        if (_stillFrames.Count != layerEnds.Length)
        {
            _stillFrames.Clear();
            while (_stillFrames.Count < layerEnds.Length)
                _stillFrames.Add(0);
        }

        for (int i = 0; i < layerEnds.Length; i++)
            _stillFrames[i] = layerEnds[i] <= still ? _stillFrames[i] + 1 : 0;
    }

    /// <summary>A picture of the frame's first items, up to the end of a layer, if they are those it shows.</summary>
    /// <param name="target">What the frame is painted on.</param>
    /// <param name="items">All of the frame's items, as last given to <see cref="Watch"/>.</param>
    /// <param name="layerEnds">The <see cref="DrawList.LayerEnds"/>: where the picture may end.</param>
    /// <param name="area">The part of the target that stands for the screen.</param>
    /// <param name="generation">The <see cref="PictureCache.Generation"/>: the same items may have new pixels.</param>
    /// <param name="share">The share of the screen that this frame paints.</param>
    /// <param name="count">How many of the first items the picture stands for.</param>
    /// <param name="toPaint">
    /// If there is no picture to use, but the first items up to the end of a layer have held still for long enough,
    /// the canvas to paint those on. The picture is then what <see cref="TakePainted"/> returns.
    /// </param>
    public SKImage? Find(
        SKCanvas target, ReadOnlySpan<DrawItem> items, ReadOnlySpan<int> layerEnds, SKRect area, int generation,
        float share, out int count, out SKCanvas? toPaint)
    {
        toPaint = null;
        count = _shown.Count;
        if (layerEnds.IsEmpty)
        {
            Drop();
            return null;
        }

        // The longest run of first items that ends with a layer and has held still.
        int longest = 0;
        for (int i = 0; i < layerEnds.Length && i < _stillFrames.Count; i++)
            longest = _stillFrames[i] >= StillFramesToMake ? layerEnds[i] : longest;

        var size = new SKSizeI((int)MathF.Ceiling(area.Right), (int)MathF.Ceiling(area.Bottom));
        var wanted = new Made(size, area, generation, target.Context as GRContext);
        bool isShown = _picture is not null && wanted == _made && layerEnds.Contains(count)
            && items[..count].SequenceEqual(CollectionsMarshal.AsSpan(_shown));
        bool isWorthMaking = share >= LeastShareToMake && longest > (isShown ? count : 0);
        if (!isWorthMaking)
            return isShown ? _picture : null;

        _picture?.Dispose();
        _picture = null;
        if (_surface is not null && (size != _made.Size || wanted.Gpu != _made.Gpu))
            Drop();
        if (_surface is null)
        {
            var info = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            _surface = wanted.Gpu is { } gpu ? SKSurface.Create(gpu, budgeted: false, info) : SKSurface.Create(info);
        }

        _shown.Clear();
        if (_surface is null)
            return null;
        _made = wanted;
        _shown.AddRange(items[..longest]);
        (count, toPaint) = (longest, _surface.Canvas);
        return null;
    }

    /// <returns>The picture of what was painted on the canvas that <see cref="Find"/> gave.</returns>
    public SKImage TakePainted() => _picture = _surface!.Snapshot();

    /// <summary>Copies the picture's pixels as they are, within the canvas's clip.</summary>
    public void Copy(SKCanvas canvas, SKImage picture)
    {
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(picture, 0, 0, s_exact, _copy);
        canvas.Restore();
    }

    public void Dispose()
    {
        Drop();
        _copy.Dispose();
    }

    /// <summary>Frees the pixels while there is nothing to keep.</summary>
    private void Drop()
    {
        _picture?.Dispose();
        _surface?.Dispose();
        (_picture, _surface) = (null, null);
    }

    /// <summary>What the picture was made for.</summary>
    private readonly record struct Made(SKSizeI Size, SKRect Area, int Generation, GRContext? Gpu);
}
