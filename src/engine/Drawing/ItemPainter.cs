/*
 * Draws the items of a draw list one at a time onto a Skia canvas, picking the way by the item's
 * kind. Paint saves the canvas, sets the item's matrix and resets the one paint that its helpers
 * share, so a helper sets only what it needs. A clip spans several items: its beginning leaves the
 * canvas saved and its end restores it, so items must come in list order. Pictures with a material
 * go to the material painter first, and are painted the plain way if it declines.
 */
using SkiaSharp;

namespace Tarnhold.Engine;

/// <summary>Paints single items of a <see cref="DrawList"/>.</summary>
internal sealed class ItemPainter : IDisposable
{
    private const int OutlineCopies = 12;

    private readonly SKPaint _paint = new();
    private readonly MaterialPainter _materials = new();

    public void Paint(SKCanvas canvas, in SKMatrix screen, in DrawItem item, DecodedPicture? picture)
    {
        // This has to come before the Save below: the Restore must pop the state that the
        // beginning of the clip saved, not one of this item's own.
        if (item.Kind == DrawItem.Kinds.EndClip)
        {
            canvas.Restore();
            return;
        }

        // A clip stays saved until its end.
        canvas.Save();
        // The bounds are in world space, so they are applied under the screen matrix alone. Skia
        // keeps the clip when the item's matrix is set afterwards.
        if (item.Material is { Kind: MaterialKind.Clip } material)
            MaterialPainter.Clip(canvas, screen, material);
        canvas.SetMatrix(screen.PreConcat(item.Matrix.ToSkia()));
        _paint.Reset();
        _paint.ColorF = item.Color.ToSkia();

        switch (item.Kind)
        {
            case DrawItem.Kinds.BeginClip:
                canvas.ClipRect(item.Rect.ToSkia());
                return;
            case DrawItem.Kinds.BeginRoundClip:
                using (var oval = new SKRoundRect(item.Rect.ToSkia(), item.Rect.Width / 2, item.Rect.Height / 2))
                    canvas.ClipRoundRect(oval, antialias: true);
                return;
            case DrawItem.Kinds.Picture:
                PaintPicture(canvas, item, picture);
                break;
            case DrawItem.Kinds.Text:
                TextPainter.Paint(canvas, item, _paint);
                break;
            case DrawItem.Kinds.Line:
                PaintLine(canvas, (Vector2[])item.Shape!, item.Amount);
                break;
            case DrawItem.Kinds.Mesh:
                PaintMesh(canvas, (Mesh)item.Shape!, picture?.Image, item.Color);
                break;
        }

        canvas.Restore();
    }

    public void Dispose()
    {
        _paint.Dispose();
        _materials.Dispose();
    }

    /// <summary>Plain filtering is sharper and cheaper, but sparkles below about half size.</summary>
    internal static SKSamplingOptions Sampling(SKCanvas canvas, SKImage image, float width)
    {
        // Target pixels per image pixel, with the canvas matrix counted in. An image 1000 pixels
        // wide drawn 400 units wide gives 0.4 at a canvas scale of 1, which takes mipmaps, but 0.8
        // at a scale of 2, which does not.
        float scale = canvas.TotalMatrix.MapVector(width / image.Width, 0).Length;
        return new SKSamplingOptions(SKFilterMode.Linear, scale < 0.45f ? SKMipmapMode.Linear : SKMipmapMode.None);
    }

    /// <summary>
    /// Multiplies the colours but not the alpha. Within the range of a colour, blending does that at a fraction of
    /// what a colour matrix costs on a GPU that is emulated.
    /// </summary>
    private static SKColorFilter? TintFilter(Color tint) => tint switch
    {
        { R: 1, G: 1, B: 1 } => null,
        { R: >= 0 and <= 1, G: >= 0 and <= 1, B: >= 0 and <= 1 } =>
            SKColorFilter.CreateBlendMode((SKColor)tint.WithAlpha(1).ToSkia(), SKBlendMode.Modulate),
        _ => SKColorFilter.CreateColorMatrix(
            [tint.R, 0, 0, 0, 0, 0, tint.G, 0, 0, 0, 0, 0, tint.B, 0, 0, 0, 0, 0, 1, 0]),
    };

    private static void ClipToFill(SKCanvas canvas, SKRect rect, FillKind fill, float amount)
    {
        if (fill == FillKind.Clockwise)
        {
            // The sector starts at the top, and an amount of 0.25 leaves the upper right quarter.
            // Its ellipse comes from a rectangle three times as wide and high, so the arc runs
            // outside the corners of the picture and only the two straight sides cut it.
            using var sector = new SKPathBuilder();
            sector.MoveTo(rect.MidX, rect.MidY);
            sector.ArcTo(SKRect.Inflate(rect, rect.Width, rect.Height), -90, 360 * amount, forceMoveTo: false);
            using SKPath path = sector.Detach();
            canvas.ClipPath(path, antialias: true);
            return;
        }

        canvas.ClipRect(fill switch
        {
            FillKind.LeftToRight => rect with { Right = rect.Left + rect.Width * amount },
            FillKind.RightToLeft => rect with { Left = rect.Right - rect.Width * amount },
            FillKind.BottomToTop => rect with { Top = rect.Bottom - rect.Height * amount },
            _ => rect with { Bottom = rect.Top + rect.Height * amount },
        });
    }

    private void PaintPicture(SKCanvas canvas, in DrawItem item, DecodedPicture? picture)
    {
        SKImage? image = picture?.Image;
        SKRect rect = item.Rect.ToSkia();
        if (item.Fill != FillKind.None)
            ClipToFill(canvas, rect, item.Fill, item.Amount);
        if (item.Material is { } material && _materials.TryPaint(canvas, rect, image, material, _paint))
            return;

        // Upright edges stay hard, so that pieces which meet leave no seam.
        _paint.IsAntialias = Math.Abs(item.Matrix.M12) > 1e-4f;
        if (image is null)
        {
            canvas.DrawRect(rect, _paint);
            return;
        }

        if (item.OutlineWidth > 0)
            PaintOutline(canvas, item, image);
        using SKColorFilter? tint = TintFilter(item.Color);
        // Skia takes only the alpha of the paint's colour for a coloured image, so the tint needs
        // a filter. It is set after the outline, which leaves its own filter on the paint.
        _paint.ColorFilter = tint;
        // Separate parts need hard edges, since smoothed ones would show where two parts meet. A
        // picture with a border is sliced instead, which needs the whole image.
        if (picture!.PaintedParts is { } parts && !_paint.IsAntialias && item.Picture!.Border == Vector4.Zero)
            PaintParts(canvas, image, parts, rect);
        else
            PaintImage(canvas, item.Picture!, image, rect);
    }

    private void PaintParts(SKCanvas canvas, SKImage image, SKRectI[] parts, SKRect rect)
    {
        SKSamplingOptions sampling = Sampling(canvas, image, rect.Width);
        SKMatrix place = SKMatrix.CreateScaleTranslation(
            rect.Width / image.Width, rect.Height / image.Height, rect.Left, rect.Top);
        foreach (SKRectI part in parts)
            canvas.DrawImage(image, part, place.MapRect(part), sampling, _paint);
    }

    private void PaintOutline(SKCanvas canvas, in DrawItem item, SKImage image)
    {
        // SrcIn puts the outline colour in place of the image's colours and keeps the image's
        // alpha, which makes a flat silhouette.
        using var silhouette = SKColorFilter.CreateBlendMode((SKColor)item.OutlineColor.ToSkia(), SKBlendMode.SrcIn);
        _paint.ColorFilter = silhouette;
        for (int i = 0; i < OutlineCopies; i++)
        {
            (float sin, float cos) = MathF.SinCos(i * MathF.Tau / OutlineCopies);
            // The copies lie 30 degrees apart around the picture. With a width of 2 the first
            // moves by (2, 0) and the fourth by (0, 2), in the item's own units.
            SKRect shifted = item.Rect.ToSkia();
            shifted.Offset(cos * item.OutlineWidth, sin * item.OutlineWidth);
            PaintImage(canvas, item.Picture!, image, shifted);
        }
    }

    private void PaintImage(SKCanvas canvas, Picture picture, SKImage image, SKRect rect)
    {
        if (picture.Border == Vector4.Zero)
        {
            canvas.DrawImage(image, rect, Sampling(canvas, image, rect.Width), _paint);
            return;
        }

        // Skia keeps the corners at one unit a pixel, so the slices are drawn in the picture's pixels.
        float density = image.Width / picture.Size.X;
        // Left, top, right and bottom, in whole image pixels. A picture 100 units wide decoded at
        // 200 pixels has a density of 2, so a border of 10 becomes 20 pixels. The canvas is then
        // halved and the rectangle doubled, which draws that corner 10 units wide at the right
        // place.
        Vector4 edge = Vector4.Round(picture.Border * density);
        var middle = new SKRectI((int)edge.X, (int)edge.Y, image.Width - (int)edge.Z, image.Height - (int)edge.W);
        canvas.Save();
        canvas.Scale(1 / density);
        SKRect target = SKMatrix.CreateScale(density, density).MapRect(rect);
        canvas.DrawImageNinePatch(image, middle, target, SKFilterMode.Linear, _paint);
        canvas.Restore();
    }

    private void PaintLine(SKCanvas canvas, Vector2[] points, float width)
    {
        using var line = new SKPathBuilder();
        line.AddPoly([.. points.Select(point => point.ToSkia())], close: false);
        using SKPath path = line.Detach();
        _paint.IsAntialias = true;
        _paint.IsStroke = true;
        _paint.StrokeWidth = width;
        _paint.StrokeCap = SKStrokeCap.Round;
        _paint.StrokeJoin = SKStrokeJoin.Round;
        canvas.DrawPath(path, _paint);
    }

    /// <summary>
    /// Skia gets the vertex indices as 16-bit numbers, so they must stay below 65536. Uvs count
    /// from the bottom left but image rows from the top, hence the flip: (0.25, 1) in a 200 by 100
    /// image is pixel (50, 0).
    /// </summary>
    private void PaintMesh(SKCanvas canvas, Mesh mesh, SKImage? image, Color tint)
    {
        if (mesh.Triangles.Count == 0)
            return;

        using SKShader? shader = image?.ToShader(
            SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear));
        using SKColorFilter? filter = image is null ? null : TintFilter(tint);
        // With an image, the shader replaces the paint's colour and the filter brings the tint.
        // Without one both are null, and the colour set in Paint fills the triangles.
        _paint.Shader = shader;
        _paint.ColorFilter = filter;
        using SKVertices vertices = SKVertices.CreateCopy(
            SKVertexMode.Triangles,
            [.. mesh.Vertices.Select(vertex => vertex.ToSkia())],
            [.. mesh.Uvs.Select(uv => new SKPoint(uv.X * (image?.Width ?? 1), (1 - uv.Y) * (image?.Height ?? 1)))],
            null,
            [.. mesh.Triangles.Select(index => (ushort)index)]);
        canvas.DrawVertices(vertices, SKBlendMode.Modulate, _paint);
    }
}
