namespace Tarnhold.Engine;

/// <summary>Text in the node's rectangle.</summary>
public sealed class Label : Graphic
{
    private Measured _shown;
    private Measured _unwrapped;

    /// <summary>Setting it shows all of it, typed or not.</summary>
    public string Text
    {
        get;
        set
        {
            field = value ?? "";
            TypedShare = 1;
        }
    } = "";

    /// <summary>The font size, in canvas units.</summary>
    public float Size { get; set; } = 24;

    /// <summary>Above 0, text that does not fit shrinks, down to this size.</summary>
    public float MinSize { get; set; }

    public bool Bold { get; set; }

    public bool Serif { get; set; }

    public bool RichText { get; set; } = true;

    public bool Wrap { get; set; } = true;

    public Alignment Align { get; set; } = Alignment.Center;

    public Alignment VerticalAlign { get; set; } = Alignment.Center;

    /// <summary>From line to line, as a multiple of the size.</summary>
    public float LineSpacing { get; set; } = 1.3f;

    /// <summary>The share of the characters that shows so far.</summary>
    public float TypedShare { get; set; } = 1;

    /// <summary>The width that the text needs without wrapping.</summary>
    public float PreferredWidth => Measure(ref _unwrapped, new Vector2(float.PositiveInfinity)).Size.X;

    /// <summary>The height that the text needs at the node's width.</summary>
    public float PreferredHeight => Block.Size.Y;

    /// <summary>The text as it is laid out now.</summary>
    public TextBlock Block => Measure(ref _shown, Node.Size);

    public bool Overflows => Text.Length > 0 && !Fits(Block, Node.Size);

    protected internal override void Draw(DrawList list)
    {
        if (Text.Length == 0)
            return;

        TextBlock block = Block;
        Rect rect = Node.Rect;
        Vector2 spare = rect.Size - block.Size;
        var topLeft = new Vector2(rect.Min.X + spare.X * (int)Align / 2, rect.Max.Y - spare.Y * (int)VerticalAlign / 2);
        list.AddText(block, topLeft, TypedShare);
    }

    /// <summary>The room above the first line and below the last holds no ink, and may stick out.</summary>
    private static bool Fits(TextBlock block, Vector2 room) =>
        block.Size.X <= room.X + 0.5f
        && block.Size.Y - block.Style.Size * (block.Style.LineSpacing - 1) <= room.Y + 0.5f;

    private TextBlock Measure(ref Measured cache, Vector2 room)
    {
        var style = new TextStyle(Size, Bold, Serif, RichText, Align, LineSpacing, Fonts.Script);
        float wrapWidth = Wrap ? room.X : float.PositiveInfinity;
        var request = new Request(Text, style, wrapWidth, MinSize > 0 ? room : default, MinSize);
        if (cache.Block is not null && cache.Request == request)
            return cache.Block;

        var block = new TextBlock(Text, style, wrapWidth);
        while (MinSize > 0 && block.Style.Size - 1 >= MinSize && !Fits(block, room))
            block = new TextBlock(Text, style with { Size = block.Style.Size - 1 }, wrapWidth);
        cache = new Measured(request, block);
        return block;
    }

    private readonly record struct Request(string Text, TextStyle Style, float WrapWidth, Vector2 Room, float MinSize);

    private readonly record struct Measured(Request Request, TextBlock? Block);
}
