using SkiaSharp;

namespace Tarnhold.Dev;

/// <summary>Many screenshots on a few large pictures, each scaled down to one width and named underneath.</summary>
/// <param name="columns">How many pictures go side by side.</param>
/// <param name="width">How wide each picture is drawn.</param>
/// <param name="rows">How many rows make one sheet.</param>
internal sealed class ContactSheet(int columns, int width, int rows = 6)
{
    private const int Gap = 12;
    private const float CaptionSize = 15;
    private static readonly SKColor Paper = new(0x1e, 0x1f, 0x22);
    private static readonly SKColor Ink = new(0xe8, 0xe4, 0xd8);

    /// <returns>The sheets written, in order.</returns>
    public IReadOnlyList<string> Write(IReadOnlyList<string> pictures, string folder)
    {
        List<string> written = [];
        int perSheet = columns * rows;
        for (int first = 0; first < pictures.Count; first += perSheet)
        {
            string path = Path.Combine(folder, $"sheet-{written.Count + 1:00}.png");
            using SKBitmap sheet = Draw(pictures.Skip(first).Take(perSheet).ToList());
            using SKData png = sheet.Encode(SKEncodedImageFormat.Png, 100);
            using (FileStream file = File.Create(path))
                png.SaveTo(file);
            written.Add(path);
        }
        return written;
    }

    /// <summary>One sheet. A picture that cannot be read leaves a marked gap rather than stopping the rest.</summary>
    public SKBitmap Draw(IReadOnlyList<string> pictures)
    {
        List<SKBitmap?> images = [.. pictures.Select(path => SKBitmap.Decode(path))];
        try
        {
            // Every cell takes the shape of the tallest picture, so that a row lines up.
            float tallest = images.Max(image => image is null ? 0.5625f : (float)image.Height / image.Width);
            int height = (int)MathF.Ceiling(width * tallest);
            int caption = (int)(CaptionSize * 1.6f);
            int used = Math.Min(columns, pictures.Count);
            int lines = (pictures.Count + columns - 1) / columns;

            var sheet = new SKBitmap(Gap + used * (width + Gap), Gap + lines * (height + caption + Gap));
            using var canvas = new SKCanvas(sheet);
            canvas.Clear(Paper);
            using var font = new SKFont(SKTypeface.Default, CaptionSize);
            using var ink = new SKPaint { Color = Ink, IsAntialias = true };
            using var missing = new SKPaint
            {
                Color = SKColors.IndianRed,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = 2,
            };

            for (int index = 0; index < pictures.Count; index++)
            {
                int x = Gap + index % columns * (width + Gap);
                int y = Gap + index / columns * (height + caption + Gap);
                var cell = new SKRect(x, y, x + width, y + height);
                if (images[index] is { } image)
                {
                    float shown = (float)width * image.Height / image.Width;
                    using SKImage picture = SKImage.FromBitmap(image);
                    canvas.DrawImage(picture, new SKRect(x, y, x + width, y + shown),
                        new SKSamplingOptions(SKCubicResampler.Mitchell));
                }
                else
                {
                    canvas.DrawRect(cell, missing);
                    canvas.DrawLine(cell.Left, cell.Top, cell.Right, cell.Bottom, missing);
                }

                string name = Fit(Path.GetFileNameWithoutExtension(pictures[index]), font);
                canvas.DrawText(name, x, y + height + CaptionSize * 1.25f, SKTextAlign.Left, font, ink);
            }
            return sheet;
        }
        finally
        {
            images.ForEach(image => image?.Dispose());
        }
    }

    /// <summary>A name too long for its cell loses its middle, since both ends tell which picture it is.</summary>
    private string Fit(string name, SKFont font)
    {
        if (font.MeasureText(name) <= width)
            return name;
        for (int keep = name.Length - 1; keep > 2; keep--)
        {
            string shorter = $"{name[..(keep / 2)]}…{name[^(keep - keep / 2)..]}";
            if (font.MeasureText(shorter) <= width)
                return shorter;
        }
        return name[..1];
    }
}
