namespace Tarnhold.Engine;

/// <summary>Deals a rectangle out to the controls of a row, from the left, or of a column, from the top.</summary>
public struct GuiStack
{
    private readonly Vector2 _axis;
    private readonly float _spacing;

    private GuiStack(Rect room, Vector2 axis, float spacing)
    {
        Rest = room;
        _axis = axis;
        _spacing = spacing;
    }

    /// <summary>What has not been taken yet.</summary>
    public Rect Rest { get; private set; }

    public Rect LastTaken { get; private set; }

    public static GuiStack Row(Rect room, float spacing = 0) => new(room, Vector2.UnitX, spacing);

    public static GuiStack Column(Rect room, float spacing = 0) => new(room, Vector2.UnitY, spacing);

    public Rect Take(float length)
    {
        LastTaken = Rest with { Max = Rest.Max - (Rest.Size - new Vector2(length)) * _axis };
        Rest = Rest with { Min = Rest.Min + (length + _spacing) * _axis };
        return LastTaken;
    }

    public Rect TakeFromEnd(float length)
    {
        LastTaken = Rest with { Min = Rest.Min + (Rest.Size - new Vector2(length)) * _axis };
        Rest = Rest with { Max = Rest.Max - (length + _spacing) * _axis };
        return LastTaken;
    }
}
