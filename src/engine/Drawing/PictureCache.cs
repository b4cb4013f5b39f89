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
        return entry.Decoding.IsCompleted;
    }

    /// <summary>Waits for a picture that was wanted.</summary>
    public SKImage Get(Picture picture) => _entries[picture].Decoding.GetAwaiter().GetResult();

    /// <summary>Drops pictures that this frame did not want, oldest first, until few enough of them are left.</summary>
    public void Trim()
    {
        while (true)
        {
            long spare = 0;
            Entry? oldest = null;
            foreach (Entry entry in _entries.Values)
            {
                if (entry.LastWanted == _frame || !entry.Decoding.IsCompletedSuccessfully)
                    continue;
                spare += entry.Decoding.Result.Info.BytesSize;
                oldest = oldest is null || entry.LastWanted < oldest.LastWanted ? entry : oldest;
            }

            if (oldest is null || spare <= SpareBytes)
                return;
            _entries.Remove(oldest.Picture);
            oldest.Decoding.Result.Dispose();
        }
    }

    public void Dispose()
    {
        foreach (Entry entry in _entries.Values.Where(entry => entry.Decoding.IsCompletedSuccessfully))
            entry.Decoding.Result.Dispose();
        _entries.Clear();
    }

    private static SKImage Decode(Picture picture)
    {
        using SKBitmap bitmap = picture.Decode(SKAlphaType.Premul);
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    private sealed class Entry
    {
        public Entry(Picture picture)
        {
            Picture = picture;
            Decoding = Task.Run(() => Decode(picture));
        }

        public Picture Picture { get; }

        public Task<SKImage> Decoding { get; }

        public long LastWanted { get; set; }
    }
}
