namespace Tarnhold.Engine;

/// <summary>An upright rectangle. With y pointing up, <see cref="Min"/> is its bottom left corner.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public Rect(float x, float y, float width, float height)
        : this(new Vector2(x, y), new Vector2(x + width, y + height))
    {
    }

    public Vector2 Size => Max - Min;

    public Vector2 Center => (Min + Max) / 2;

    public float Width => Max.X - Min.X;

    public float Height => Max.Y - Min.Y;

    public float Area => IsEmpty ? 0 : Width * Height;

    public bool IsEmpty => Width <= 0 || Height <= 0;

    public bool Contains(Vector2 point) =>
        point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public bool Contains(Rect other) => Contains(other.Min) && Contains(other.Max);

    /// <summary>The point at the given shares of the width and height.</summary>
    public Vector2 At(Vector2 share) => Min + Size * share;

    public Rect Inflate(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));

    public Rect Intersect(Rect other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public Rect Union(Rect other) =>
        IsEmpty ? other
        : other.IsEmpty ? this
        : new Rect(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>The smallest upright rectangle around this one once it is transformed.</summary>
    public Rect Transform(Matrix3x2 matrix)
    {
        Vector2 center = Vector2.Transform(Center, matrix);
        Vector2 across = Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * Width);
        Vector2 up = Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * Height);
        return new Rect(center - (across + up) / 2, center + (across + up) / 2);
    }
}
