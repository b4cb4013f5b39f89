/*
 * Draws a text item's laid-out glyphs on a Skia canvas. Paint moves the origin to the item's top
 * left corner and then runs PaintRuns once for the outline, if there is one, and once for the fill
 * on top. The canvas stays moved and the paint stays changed afterwards, so a caller that needs
 * the old state has to restore it.
 */
using SkiaSharp;

namespace Tarnhold.Engine;

internal static class TextPainter
{
    public static void Paint(SKCanvas canvas, in DrawItem item, SKPaint paint)
    {
        var block = (TextBlock)item.Shape!;
        canvas.Translate(item.Rect.Min.X, -item.Rect.Max.Y);
        paint.IsAntialias = true;
        if (item.OutlineWidth > 0)
        {
            paint.IsStroke = true;
            // Skia centres a stroke on the glyph's edge, so an outline 3 wide takes a stroke of 6;
            // the fill then paints over the inner half.
            paint.StrokeWidth = 2 * item.OutlineWidth;
            paint.StrokeJoin = SKStrokeJoin.Round;
            Color rim = item.OutlineColor.WithAlpha(item.OutlineColor.A * item.Color.A);
            PaintRuns(canvas, block, (int)item.Amount, paint, rim, useMarkup: false);
            paint.IsStroke = false;
        }

        PaintRuns(canvas, block, (int)item.Amount, paint, item.Color, useMarkup: true);
    }

    /// <summary>Paints the first glyphs, in runs of one face and colour.</summary>
    private static void PaintRuns(
        SKCanvas canvas, TextBlock block, int count, SKPaint paint, Color color, bool useMarkup)
    {
        IReadOnlyList<TextBlock.PlacedGlyph> glyphs = block.Glyphs;
        using var builder = new SKTextBlobBuilder();
        for (int start = 0, end = 0; start < count; start = end)
        {
            TextBlock.PlacedGlyph first = glyphs[start];
            while (end < count && glyphs[end].Face == first.Face && glyphs[end].Color == first.Color)
                end++;

            using SKFont font = first.Face.At(block.Style.Size);
            SKRawRunBuffer<SKPoint> run = builder.AllocateRawPositionedRun(font, end - start);
            for (int i = start; i < end; i++)
            {
                run.Glyphs[i - start] = glyphs[i].Id;
                run.Positions[i - start] = new SKPoint(glyphs[i].Baseline.X, glyphs[i].Baseline.Y);
            }

            using SKTextBlob? blob = builder.Build();
            // A glyph's markup colour replaces the item's, but their alphas multiply: 0.5 on 0.5
            // gives 0.25.
            paint.ColorF = (useMarkup && first.Color is { } own ? own.WithAlpha(own.A * color.A) : color).ToSkia();
            canvas.DrawText(blob, 0, 0, paint);
        }
    }
}
