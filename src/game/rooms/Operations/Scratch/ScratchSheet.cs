namespace Tarnhold.Game;

/// <summary>A working copy of a picture whose pixels are rubbed away or rubbed in. It counts what is showing.</summary>
public sealed class ScratchSheet
{
    private readonly Texture _source;
    private readonly DrawType _type;
    private readonly long _fullAlpha;
    private long _alpha;

    public ScratchSheet(Texture source, DrawType type)
    {
        _source = source;
        _type = type;
        Texture = new Texture(source.Width, source.Height);
        for (int y = 0; y < source.Height; y++)
        {
            for (int x = 0; x < source.Width; x++)
            {
                _fullAlpha += source[x, y].A;
                Put(x, y, visible: type == DrawType.Eraser);
            }
        }

        Texture.Apply();
    }

    public Texture Texture { get; }

    /// <summary>The share of the picture's alpha that is showing.</summary>
    public float VisibleShare => (float)_alpha / Math.Max(1, _fullAlpha);

    /// <summary>Rubs around a pixel. The outermost columns and the bottom row are out of reach.</summary>
    public void Rub(int centerX, int centerY, int radius, DrawShape shape)
    {
        long before = _alpha;
        int right = Math.Min(centerX + radius, Texture.Width - 2);
        int top = Math.Min(centerY + radius, Texture.Height - 1);
        for (int y = Math.Max(centerY - radius, 1); y <= top; y++)
        {
            for (int x = Math.Max(centerX - radius, 1); x <= right; x++)
            {
                (int dx, int dy) = (x - centerX, y - centerY);
                if (shape == DrawShape.Diamond || dx * dx + dy * dy < radius * radius)
                    Put(x, y, visible: _type == DrawType.Draw);
            }
        }

        if (_alpha != before)
            Texture.Apply();
    }

    /// <summary>A pixel that stays as it is must not be written, or it would be uploaded again.</summary>
    private void Put(int x, int y, bool visible)
    {
        Pixel old = Texture[x, y];
        Pixel pixel = visible ? _source[x, y] : _source[x, y] with { A = 0 };
        if (pixel == old)
            return;
        Texture[x, y] = pixel;
        _alpha += pixel.A - old.A;
    }
}
