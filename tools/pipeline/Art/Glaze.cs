namespace Tarnhold.Pipeline;

/// <summary>The <c>over</c> layers of a view. They are painted once, and only if a picture has to be baked.</summary>
internal sealed class Glaze : IDisposable
{
    private readonly Lazy<Raster> _raster;

    public Glaze(string document, SvgFile file)
    {
        Key = ContentCache.Hash(document, file.View.ToString());
        _raster = new(() =>
        {
            // Noise and blur are most of the cost of baking, and lose nothing at half the resolution.
            var scale = document.Contains("<filter", StringComparison.Ordinal) ? 1 : PictureBaker.Scale;
            using var drawing = new Drawing(document, file.At(file.Root));
            return drawing.Paint(file.View, scale);
        });
    }

    public string Key { get; }

    public Raster Raster => _raster.Value;

    public void Dispose()
    {
        if (_raster.IsValueCreated)
            _raster.Value.Dispose();
    }
}
