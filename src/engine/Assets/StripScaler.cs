using SkiaSharp;

namespace Tarnhold.Engine;

/// <summary>
/// Scales a picture down while its file is read, a strip of rows at a time, so that the picture never has to be
/// held at its full size. Each strip repeats the last rows of the one before, so that the filter finds every row it
/// reaches for and the strips meet without a seam.
/// </summary>
internal static class StripScaler
{
    private const int StripRows = 64;

    /// <summary>The rows the filter reaches on either side of where a pixel's centre falls in the file.</summary>
    private const int Reach = 3;

    private static readonly SKSamplingOptions s_filter = new(SKCubicResampler.Mitchell);

    /// <param name="source">The file's rows, none of them read yet.</param>
    /// <param name="file">The file's size, in the pixels of the target.</param>
    /// <param name="target">What to fill, smaller than the file.</param>
    /// <returns>False if the file is damaged.</returns>
    public static unsafe bool TryDecode(PngRows source, SKImageInfo file, SKBitmap target)
    {
        using var strip = new SKBitmap(file.WithSize(file.Width, StripRows + 2 * Reach));
        using var canvas = new SKCanvas(target);
        using var paint = new SKPaint { BlendMode = SKBlendMode.Src };
        float scale = (float)target.Height / file.Height;
        byte* pixels = (byte*)strip.GetPixels();
        int rowBytes = strip.RowBytes;
        int top = 0;
        int kept = 0;
        int firstRow = 0;
        while (top + kept < file.Height)
        {
            int count = Math.Min(strip.Height - kept, file.Height - top - kept);
            for (int row = kept; row < kept + count; row++)
            {
                if (!source.TryRead(new Span<byte>(pixels + row * rowBytes, file.Width * 4)))
                    return false;
            }

            // The target's rows whose filter stays within this strip, less those left to the next.
            int rows = kept + count;
            bool isLast = top + rows == file.Height;
            int endRow = isLast ? target.Height : RowAt(top + rows - Reach, scale);
            using (SKImage part = SKImage.FromPixels(file.WithSize(file.Width, rows), (IntPtr)pixels, rowBytes))
            {
                canvas.Save();
                canvas.ClipRect(new SKRect(0, firstRow, target.Width, endRow));
                var place = new SKRect(0, top * scale, target.Width, (top + rows) * scale);
                canvas.DrawImage(part, place, s_filter, paint);
                canvas.Restore();
            }

            kept = Math.Min(2 * Reach, rows);
            Buffer.MemoryCopy(pixels + (rows - kept) * rowBytes, pixels, kept * rowBytes, kept * rowBytes);
            (top, firstRow) = (top + rows - kept, endRow);
        }

        canvas.Flush();
        return true;
    }

    /// <summary>The first row of the target whose centre falls at or below the file's row.</summary>
    private static int RowAt(int fileRow, float scale) => (int)MathF.Ceiling(fileRow * scale - 0.5f);
}
