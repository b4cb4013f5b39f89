using SkiaSharp;

namespace Tarnhold.Engine;

/// <summary>Decoded pictures. Decoding runs on worker threads; what has not been used for longest goes first.</summary>
internal sealed class PictureCache : IDisposable
{
    private const long SpareBytes = 24 << 20;

    private readonly Dictionary<Picture, Entry> _entries = [];
    private long _frame;

    /// <summary>Starts a new round of <see cref="Want"/> calls.</summary>
    public void BeginFrame() => _frame++;

    /// <summary>Starts decoding the picture if need be, and keeps it for this frame.</summary>
    /// <returns>Whether it is ready.</returns>
    public bool Want(Picture picture)
    {
        if (!_entries.TryGetValue(picture, out Entry? entry))
            _entries[picture] = entry = new Entry(picture);
        entry.LastWanted = _frame;
        return entry.IsDecoded;
    }

    /// <summary>Waits for a picture that was wanted. Given a GPU, it moves there and keeps no other copy.</summary>
    public SKImage Get(Picture picture, GRContext? gpu) => _entries[picture].Get(gpu);

    /// <summary>Drops pictures that this frame did not want, oldest first, until few enough of them are left.</summary>
    public void Trim()
    {
        while (true)
        {
            long spare = 0;
            Entry? oldest = null;
            foreach (Entry entry in _entries.Values)
            {
                if (entry.LastWanted == _frame || !entry.IsDecoded)
                    continue;
                spare += entry.Bytes;
                oldest = oldest is null || entry.LastWanted < oldest.LastWanted ? entry : oldest;
            }

            if (oldest is null || spare <= SpareBytes)
                return;
            _entries.Remove(oldest.Picture);
            oldest.Dispose();
        }
    }

    public void Dispose()
    {
        foreach (Entry entry in _entries.Values)
            entry.Dispose();
        _entries.Clear();
    }

    private sealed class Entry(Picture picture) : IDisposable
    {
        private readonly Task<SKImage> _decoding = Task.Run(() => Decode(picture));
        private SKImage? _texture;

        public Picture Picture => picture;

        public long LastWanted { get; set; }

        public bool IsDecoded => _decoding.IsCompleted;

        public long Bytes => Image?.Info.BytesSize ?? 0;

        private SKImage? Image => _texture ?? (_decoding.IsCompletedSuccessfully ? _decoding.Result : null);

        public SKImage Get(GRContext? gpu)
        {
            if (_texture is not null)
                return _texture;

            SKImage pixels = _decoding.GetAwaiter().GetResult();
            _texture = gpu is null ? null : pixels.ToTextureImage(gpu, mipmapped: false, budgeted: false);
            if (_texture is not null)
                pixels.Dispose();
            return _texture ?? pixels;
        }

        public void Dispose() => Image?.Dispose();

        private static SKImage Decode(Picture picture)
        {
            using SKBitmap bitmap = picture.Decode(SKAlphaType.Premul);
            bitmap.SetImmutable();
            return SKImage.FromBitmap(bitmap);
        }
    }
}
