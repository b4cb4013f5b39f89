namespace Tarnhold.Engine;

/// <summary>A picture stretched over the node, or a plain rectangle. A picture with borders is nine-sliced.</summary>
public class Image : Graphic
{
    public Picture? Picture { get; set; }

    /// <summary>Without a picture it paints nothing, whatever its colour: it is only a place to click.</summary>
    public bool Blank { get; set; }

    /// <summary>Fits the picture inside the node instead of stretching it.</summary>
    public bool KeepAspect { get; set; }

    public FillKind Fill { get; set; }

    public float FillAmount
    {
        get;
        set => field = Math.Clamp(value, 0, 1);
    } = 1;

    /// <summary>Above 0, the pointer hits only where the picture's alpha is at least this.</summary>
    public float AlphaHitThreshold { get; set; }

    public void SetNativeSize() => Node.Size = Picture?.Size ?? Node.Size;

    public override bool Contains(Vector2 point)
    {
        if (!base.Contains(point))
            return false;
        if (AlphaHitThreshold <= 0 || Picture is null)
            return true;

        Rect rect = PictureRect();
        return rect.Contains(point) && Picture.AlphaAt((point - rect.Min) / rect.Size) >= AlphaHitThreshold;
    }

    protected internal override void Draw(DrawList list)
    {
        if (Picture is not null || !Blank)
            list.AddPicture(Picture, PictureRect(), Fill, FillAmount);
    }

    private Rect PictureRect()
    {
        Rect rect = Node.Rect;
        if (!KeepAspect || Picture is null)
            return rect;

        Vector2 half = Picture.Size * Math.Min(rect.Width / Picture.Size.X, rect.Height / Picture.Size.Y) / 2;
        return new Rect(rect.Center - half, rect.Center + half);
    }
}
