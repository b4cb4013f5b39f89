/*
 * Turns SVG text into a recorded Skia picture once, in the constructor, and then replays it. Reach
 * replays it into a recorder to find its bounds, and Paint replays it onto a new raster. Bad SVG
 * surfaces as a ContentException at the given source line.
 */
using SkiaSharp;
using Svg.Model;
using Svg.Model.Services;
using Svg.Skia;

namespace Tarnhold.Pipeline;

/// <summary>An SVG document, ready to be painted.</summary>
internal sealed class Drawing : IDisposable
{
    /// <summary>
    /// In pixels: at scale 2, a side of 4096 units just passes.
    /// </summary>
    private const int LongestSide = 8192;
    private static readonly SKRect Everywhere = new(-20_000, -20_000, 20_000, 20_000);

    private readonly SKPicture? _picture;
    private readonly SourceLine _at;

    public Drawing(string document, SourceLine at)
    {
        _at = at;
        try
        {
            var skia = new SkiaModel(new SKSvgSettings());
            var svg = SvgService.FromSvg(document);
            // Without a model _picture stays null, and Paint gives a transparent raster.
            if (SvgSceneRuntime.CreateModel(svg, new SkiaSvgAssetLoader(skia), DrawAttributes.None) is not { } model)
                return;
            // This edits the model in place, so it has to come before the conversion.
            FilterRepair.Apply(model);
            _picture = skia.ToSKPicture(model);
        }
        catch (Exception error) when (error is not (DllNotFoundException or TypeInitializationException))
        {
            throw new ContentException(at, $"The picture cannot be drawn: {error.Message}");
        }
    }

    /// <summary>A rectangle that holds all the paint, found without painting. It may be generous.</summary>
    public SKRect Reach()
    {
        using var recorder = new SKPictureRecorder();
        // With the R-tree, the finished recording's CullRect shrinks from Everywhere to the bounds
        // of what was drawn.
        var canvas = recorder.BeginRecording(Everywhere, useRTree: true);
        _picture?.Playback(canvas);
        using var recording = recorder.EndRecording();
        return recording.CullRect;
    }

    /// <summary>Paints a part of the view, at so many pixels to the unit.</summary>
    public Raster Paint(Box box, float scale)
    {
        if (Math.Max(box.Width, box.Height) * scale > LongestSide)
            throw new ContentException(_at, $"The picture is too large ({box}). Give it a data-box or a data-scale.");

        var raster = new Raster(box, scale);
        using var canvas = raster.OpenCanvas();
        _picture?.Playback(canvas);
        return raster;
    }

    public void Dispose() => _picture?.Dispose();
}
