namespace Tarnhold.Game;

/// <summary>
/// A picture whose pixels are rubbed away or rubbed in, in place: only their alphas are kept aside, for rubbing in.
/// It counts what is showing.
/// </summary>
public sealed class ScratchSheet
{
    private readonly byte[] _sourceAlpha;
    private readonly DrawType _type;
    private readonly long _fullAlpha;
    private long _alpha;

    /// <param name="picture">The pixels to work on, which become the sheet's <see cref="Texture"/>.</param>
    /// <param name="type">Whether the picture is rubbed away or rubbed in.</param>
    public ScratchSheet(Texture picture, DrawType type)
    {
        _type = type;
        Texture = picture;
        _sourceAlpha = new byte[picture.Width * picture.Height];
        for (int y = 0; y < picture.Height; y++)
        {
            for (int x = 0; x < picture.Width; x++)
            {
                byte alpha = picture[x, y].A;
                _sourceAlpha[y * picture.Width + x] = alpha;
                _fullAlpha += alpha;
                _alpha += alpha;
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
        byte alpha = visible ? _sourceAlpha[y * Texture.Width + x] : (byte)0;
        if (alpha == old.A)
            return;
        Texture[x, y] = old with { A = alpha };
        _alpha += alpha - old.A;
    }
}
