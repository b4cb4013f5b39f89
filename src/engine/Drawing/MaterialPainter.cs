/*
 * Paints rectangles in the special ways that materials ask for, reading the parameters by name on
 * each call. TryPaint picks the effect and reports whether it painted, so that the caller can fall
 * back to plain painting. Most effects put a shader on the caller's paint and leave it there, so
 * the paint must be reset before its next use. Clip stands apart: it only narrows the canvas,
 * inside a state the caller has saved. Uploaded textures and the compiled shimmer shader are kept
 * between calls until Dispose.
 */
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Tarnhold.Engine;

/// <summary>The materials; see <see cref="MaterialKind"/> for their parameters.</summary>
internal sealed class MaterialPainter : IDisposable
{
    /// <summary>
    /// The waves are 61 units long across and 43 down. The sideways ripple reaches at most 1.5, so
    /// dividing by that makes the power the furthest sideways shift.
    /// </summary>
    private const string ShimmerSource = """
        uniform shader picture;
        uniform float2 scroll;
        uniform float power;

        half4 main(float2 p) {
            float2 phase = 6.2831853 * (p / float2(61, 43) + scroll);
            float2 ripple = float2(sin(phase.y) + 0.5 * sin(2 * phase.y + phase.x), sin(phase.x + phase.y));
            return picture.eval(p + power * ripple / 1.5);
        }
        """;

    private static readonly SKSamplingOptions s_smooth = new(SKFilterMode.Linear);

    /// <summary>
    /// The table does not keep a texture alive, so its entry can go when nothing else uses the
    /// texture.
    /// </summary>
    private readonly ConditionalWeakTable<Texture, SKSurface> _surfaces = [];
    private SKRuntimeEffect? _shimmer;

    public static void Clip(SKCanvas canvas, in SKMatrix screen, Material material)
    {
        var world = new Rect(
            new Vector2(material.GetFloat("_MinX"), material.GetFloat("_MinY")),
            new Vector2(material.GetFloat("_MaxX"), material.GetFloat("_MaxY")));
        canvas.SetMatrix(screen);
        canvas.ClipRect(world.ToSkia());
    }

    /// <returns>False if the image is to be painted the plain way.</returns>
    public bool TryPaint(SKCanvas canvas, SKRect rect, SKImage? image, Material material, SKPaint paint)
    {
        // An effect that lacks its input falls through to false: Scratch before its texture is
        // set, Shimmer and Shine without an image. So does Clip, which leaves the picture itself
        // to be painted plainly.
        switch (material.Kind)
        {
            case MaterialKind.Hole:
                PaintHole(canvas, rect, material, paint);
                return true;
            case MaterialKind.Scratch when material.GetTexture("_RendTex") is { } texture:
                using (SKImage pixels = Upload(texture, canvas.Context).Snapshot())
                    canvas.DrawImage(pixels, rect, s_smooth, paint);
                return true;
            case MaterialKind.Shimmer when image is not null:
                PaintShimmer(canvas, rect, image, material, paint);
                return true;
            case MaterialKind.Shine when image is not null:
                PaintShine(canvas, rect, image, material.GetFloat(Material.ShinePosition), paint);
                return true;
            default:
                return false;
        }
    }

    public void Dispose()
    {
        _shimmer?.Dispose();
        foreach ((_, SKSurface surface) in _surfaces)
            surface.Dispose();
    }

    private static void PaintHole(SKCanvas canvas, SKRect rect, Material material, SKPaint paint)
    {
        const float softEdge = 10;
        SKPoint center = material.GetVector("_Center").AsVector2().ToSkia();
        // A negative radius counts as zero, which keeps the reach at 10 or more and the division
        // below valid. A radius of 40 gives a reach of 50 and a first stop of 0.8: clear up to 40,
        // full colour from 50 on.
        float radius = Math.Max(0, material.GetFloat("_Silder"));
        float reach = radius + softEdge;

        // Only the square around the hole needs the gradient; the rest is a flat fill.
        SKRect around = SKRect.Create(center.X - reach, center.Y - reach, 2 * reach, 2 * reach);
        if (!around.IntersectsWith(rect))
        {
            canvas.DrawRect(rect, paint);
            return;
        }

        around.Intersect(rect);
        // The bands must be drawn before the shader goes on the paint. They match the gradient
        // where they meet it, because that has reached the full colour at the sides of the square.
        foreach (SKRect band in rect.Around(around))
            canvas.DrawRect(band, paint);

        // Opaque, because Skia multiplies a shader by the paint's alpha, which would otherwise
        // count twice.
        SKColor dark = paint.Color.WithAlpha(255);
        using var hole = SKShader.CreateRadialGradient(
            center, reach, [dark.WithAlpha(0), dark], [radius / reach, 1], SKShaderTileMode.Clamp);
        paint.Shader = hole;
        canvas.DrawRect(around, paint);
    }

    private static void PaintShine(SKCanvas canvas, SKRect rect, SKImage image, float position, SKPaint paint)
    {
        float band = rect.Width / 5;
        // For a rectangle from 0 to 500 the band is 100, and x runs from -200 at position 0
        // through 200 at 0.5 to 600 at 1, so the light enters from the left and leaves on the
        // right.
        float x = float.Lerp(rect.Left - 2 * band, rect.Right + band, position);
        SKColor clear = SKColors.White.WithAlpha(0);
        using var light = SKShader.CreateLinearGradient(
            new SKPoint(x, rect.MidY),
            new SKPoint(x + band, rect.MidY + band * 0.4f),
            [clear, SKColors.White.WithAlpha(220), clear],
            SKShaderTileMode.Clamp);
        using SKShader picture = Stretched(image, rect);
        // SrcATop lays the light over the picture but keeps the picture's alpha, so clear parts
        // stay clear.
        using var lit = SKShader.CreateCompose(picture, light, SKBlendMode.SrcATop);
        paint.Shader = lit;
        canvas.DrawRect(rect, paint);
    }

    private static SKShader Stretched(SKImage image, SKRect rect) => image.ToShader(
        SKShaderTileMode.Clamp,
        SKShaderTileMode.Clamp,
        s_smooth,
        SKMatrix.CreateScaleTranslation(rect.Width / image.Width, rect.Height / image.Height, rect.Left, rect.Top));

    private void PaintShimmer(SKCanvas canvas, SKRect rect, SKImage image, Material material, SKPaint paint)
    {
        // Compiled on first use and then kept. A source that does not compile yields null, and the
        // compiler's message goes into the exception.
        _shimmer ??= SKRuntimeEffect.CreateShader(ShimmerSource, out string errors)
            ?? throw new InvalidOperationException(errors);
        using SKShader picture = Stretched(image, rect);
        using var children = new SKRuntimeEffectChildren(_shimmer) { ["picture"] = picture };
        using var uniforms = new SKRuntimeEffectUniforms(_shimmer)
        {
            ["scroll"] = new SKPoint(material.GetFloat("_DistortionScrollX"), material.GetFloat("_DistortionScrollY")),
            ["power"] = material.GetFloat("_DistortionPower"),
        };
        using SKShader shader = _shimmer.ToShader(uniforms, children);
        paint.Shader = shader;
        canvas.DrawRect(rect, paint);
    }

    /// <summary>Brings the texture's surface up to date by copying the touched part alone.</summary>
    private unsafe SKSurface Upload(Texture texture, GRRecordingContext? gpu)
    {
        var info = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        SKRectI touched = texture.TakeTouched();
        if (!_surfaces.TryGetValue(texture, out SKSurface? surface))
        {
            surface = gpu is null ? SKSurface.Create(info) : SKSurface.Create(gpu, budgeted: false, info);
            _surfaces.Add(texture, surface);
            touched = info.Rect;
        }

        if (touched.IsEmpty)
            return surface;

        // The pixels are read where they lie, so the drawing has to be done before they may move.
        fixed (Pixel* corner = &texture.Pixels[touched.Top * texture.Width + touched.Left])
        {
            // The part has the size of the touched area but keeps the row length of the whole
            // texture: at 256 pixels wide, each row starts 1024 bytes after the last, however
            // narrow the part is.
            SKImageInfo part = info.WithSize(touched.Size).WithAlphaType(SKAlphaType.Unpremul);
            using (SKImage patch = SKImage.FromPixels(part, (nint)corner, info.RowBytes))
            {
                // Src overwrites instead of blending, so pixels that have become transparent also
                // clear what the surface held.
                using var replace = new SKPaint { BlendMode = SKBlendMode.Src };
                surface.Canvas.DrawImage(patch, touched.Left, touched.Top, default(SKSamplingOptions), replace);
            }

            surface.Flush();
        }

        texture.UploadedPixels += touched.Width * touched.Height;
        return surface;
    }
}
