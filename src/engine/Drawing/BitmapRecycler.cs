using SkiaSharp;

namespace Tarnhold.Engine;

/// <summary>
/// Keeps one backdrop's bitmap for the next. They are all of one size, and getting that much fresh memory from the
/// system can take as long as decoding into it.
/// </summary>
internal sealed class BitmapRecycler : IDisposable
{
    private const int LeastBytes = 8 << 20;

    private SKBitmap? _spare;

    /// <summary>Any thread may call this.</summary>
    public SKBitmap Take(SKImageInfo info)
    {
        SKBitmap? spare = info.BytesSize >= LeastBytes ? Interlocked.Exchange(ref _spare, null) : null;
        if (spare?.Info == info)
            return spare;

        spare?.Dispose();
        return new SKBitmap(info);
    }

    public void Return(SKBitmap bitmap) =>
        (bitmap.ByteCount >= LeastBytes ? Interlocked.Exchange(ref _spare, bitmap) : bitmap)?.Dispose();

    public void Dispose() => Interlocked.Exchange(ref _spare, null)?.Dispose();
}
