namespace Tarnhold.Engine;

/// <summary>Decoded pictures. Decoding runs on worker threads; what has not been used for longest goes first.</summary>
internal sealed class PictureCache : IDisposable
{
    /// <summary>Less than a backdrop: the one that is left behind hands its texture on to the next.</summary>
    private const long SpareBytes = 10 << 20;

    /// <summary>In the units of <see cref="Picture.Size"/>: a third of the screen.</summary>
    private const float LargeArea = 250_000;

    private readonly Dictionary<Picture, Entry> _entries = [];
    private long _frame;

    /// <summary>Changes whenever a picture that was in use goes over to one with more pixels.</summary>
    public int Generation { get; private set; }

    /// <summary>Starts a new round of <see cref="Want"/> calls.</summary>
    public void BeginFrame() => _frame++;

    /// <summary>Starts decoding the picture if need be, and keeps it for this frame.</summary>
    /// <param name="picture">What is wanted.</param>
    /// <param name="width">
    /// The fewest pixels across that will do. If it was decoded with fewer, it is decoded anew with at least that
    /// many, and the smaller one stands in for it until then.
    /// </param>
    /// <returns>Whether it is ready.</returns>
    public bool Want(Picture picture, int width = int.MaxValue)
    {
        if (!_entries.TryGetValue(picture, out Entry? entry))
            _entries[picture] = entry = new Entry(picture, width);
        else if (entry.Grow(width))
            Generation++;

        entry.LastWanted = _frame;
        return entry.Decoding.IsCompleted;
    }

    /// <summary>
    /// Wants a picture that may show soon. A large one is neither decoded nor kept on a guess, but may stay a while
    /// among the spare pictures.
    /// </summary>
    /// <param name="picture">What may be wanted.</param>
    /// <param name="width">The fewest pixels across that will do if it shows as it stands.</param>
    public void Expect(Picture picture, int width)
    {
        if (picture.Size.X * picture.Size.Y >= LargeArea)
            return;
        if (_entries.TryGetValue(picture, out Entry? entry))
            entry.LastWanted = _frame;
        else
            Want(picture, width);
    }

    /// <summary>Whether a picture was wanted and is not decoded yet.</summary>
    public bool IsDecoding(Picture picture) =>
        _entries.TryGetValue(picture, out Entry? entry) && !entry.Decoding.IsCompleted;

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
            oldest.Drop();
        }
    }

    public void Dispose()
    {
        foreach (Entry entry in _entries.Values)
            entry.Drop();
        _entries.Clear();
    }

    private sealed class Entry(Picture picture, int width)
    {
        private Task<DecodedPicture>? _larger;

        public Picture Picture => picture;

        public Task<DecodedPicture> Decoding { get; private set; } = Decode(picture, width);

        public DecodedPicture? Decoded => Decoding.IsCompletedSuccessfully ? Decoding.Result : null;

        public long LastWanted { get; set; }

        /// <summary>Goes over to one with the pixels wanted once that is ready, and starts it if need be.</summary>
        /// <returns>Whether it went over.</returns>
        public bool Grow(int wanted)
        {
            bool hasGrown = false;
            if (_larger is { IsCompletedSuccessfully: true } larger)
            {
                Drop(Decoding);
                (Decoding, _larger, hasGrown) = (larger, null, true);
            }

            // One that failed is not tried again: the smaller one goes on standing in.
            if (_larger is null && Decoded is { IsReduced: true } decoded && wanted > decoded.Image.Width)
                _larger = Decode(picture, wanted);
            return hasGrown;
        }

        /// <summary>Frees the pixels, now or once they are decoded.</summary>
        public void Drop()
        {
            Drop(Decoding);
            if (_larger is not null)
                Drop(_larger);
        }

        private static Task<DecodedPicture> Decode(Picture picture, int width) =>
            Task.Run(() => new DecodedPicture(picture, width));

        private static void Drop(Task<DecodedPicture> decoding)
        {
            if (decoding.IsCompleted)
                (decoding.IsCompletedSuccessfully ? decoding.Result : null)?.Dispose();
            else
                decoding.ContinueWith(done => done.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
        }
    }
}
