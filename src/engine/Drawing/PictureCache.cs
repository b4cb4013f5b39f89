namespace Tarnhold.Engine;

/// <summary>Decoded pictures. Decoding runs on worker threads; what has not been used for longest goes first.</summary>
internal sealed class PictureCache : IDisposable
{
    /// <summary>Less than a backdrop: the one that is left behind hands its texture on to the next.</summary>
    private const long SpareBytes = 10 << 20;

    /// <summary>In canvas units.</summary>
    private const float LargeArea = 500_000;

    private readonly Dictionary<Picture, Entry> _entries = [];
    private readonly BitmapRecycler _bitmaps = new();
    private long _frame;

    /// <summary>Starts a new round of <see cref="Want"/> calls.</summary>
    public void BeginFrame() => _frame++;

    /// <summary>Starts decoding the picture if need be, and keeps it for this frame.</summary>
    /// <returns>Whether it is ready.</returns>
    public bool Want(Picture picture)
    {
        if (!_entries.TryGetValue(picture, out Entry? entry))
            _entries[picture] = entry = new Entry(picture, _bitmaps);
        entry.LastWanted = _frame;
        return entry.Decoding.IsCompleted;
    }

    /// <summary>Wants a picture that may show soon. A large one is kept, but not decoded on a guess.</summary>
    public void Expect(Picture picture)
    {
        if (picture.Size.X * picture.Size.Y < LargeArea || _entries.ContainsKey(picture))
            Want(picture);
    }

    /// <summary>A picture that was wanted, if it is ready.</summary>
    public DecodedPicture? Find(Picture picture) => _entries[picture].Decoded;

    /// <summary>Waits for a picture that was wanted.</summary>
    public DecodedPicture Get(Picture picture) => _entries[picture].Decoding.GetAwaiter().GetResult();

    /// <summary>Drops pictures that this frame did not want, oldest first, until few enough of them are left.</summary>
    /// <returns>Whether any was dropped.</returns>
    public bool Trim()
    {
        for (bool hasDropped = false; ; hasDropped = true)
        {
            long spare = 0;
            Entry? oldest = null;
            foreach (Entry entry in _entries.Values)
            {
                if (entry.LastWanted == _frame || entry.Decoded is not { } decoded)
                    continue;
                spare += 4L * decoded.Image.Width * decoded.Image.Height;
                oldest = oldest is null || entry.LastWanted < oldest.LastWanted ? entry : oldest;
            }

            if (oldest is null || spare <= SpareBytes)
                return hasDropped;
            _entries.Remove(oldest.Picture);
            oldest.Decoded!.Dispose();
        }
    }

    public void Dispose()
    {
        foreach (Entry entry in _entries.Values)
            entry.Decoded?.Dispose();
        _entries.Clear();
        _bitmaps.Dispose();
    }

    private sealed class Entry(Picture picture, BitmapRecycler bitmaps)
    {
        public Picture Picture => picture;

        public Task<DecodedPicture> Decoding { get; } = Task.Run(() => new DecodedPicture(picture, bitmaps));

        public DecodedPicture? Decoded => Decoding.IsCompletedSuccessfully ? Decoding.Result : null;

        public long LastWanted { get; set; }
    }
}
