namespace Tarnhold.Engine;

/// <summary>
/// The immediate-mode GUI, for use in <see cref="Component.OnGui"/>: each call shows a control for one frame, above
/// all canvases, and answers with what the player did to it. Rectangles run from the top left of the screen, y down.
/// </summary>
public static class Gui
{
    public const float DefaultFontSize = 15;

    private const float Padding = 6;
    private const float Rim = 2;

    private static readonly Color s_ink = Color.FromBytes(20, 28, 34, 232);
    private static readonly Color s_steel = Color.FromBytes(62, 78, 86);
    private static readonly Color s_brass = Color.FromBytes(208, 162, 76);

    /// <summary>
    /// Scales and moves the rectangles of the calls that follow; each component starts with the identity. Letters keep
    /// their proportions under it.
    /// </summary>
    public static Matrix3x2 Matrix
    {
        get => Layer.Matrix;
        set => Layer.Matrix = value;
    }

    /// <summary>The texts that the last frame showed, in the order they were drawn.</summary>
    public static IEnumerable<string> Captions => Layer.Captions;

    private static GuiLayer Layer => Run.Current.Gui;

    /// <summary>The visible part of the front-most control with this text, in the pointer's coordinates.</summary>
    public static Rect? Find(string caption) => Layer.Find(caption);

    public static bool IsPointerOver(Rect rect) => Layer.ToScreen(rect).Contains(Pointer.Position);

    /// <summary>A plain panel. Clicks on it go no further.</summary>
    public static void Box(Rect rect, Color? color = null)
    {
        Layer.Fill(rect, color ?? s_ink);
        Layer.AddControl(rect, GuiControl.Kinds.Panel);
    }

    /// <summary>A panel with a title.</summary>
    /// <returns>The room left for its content.</returns>
    public static Rect Window(Rect rect, string title, float fontSize = 20)
    {
        Box(rect);
        var column = GuiStack.Column(rect);
        Rect bar = column.Take(fontSize + 2 * Padding);
        Layer.Fill(bar, s_steel);
        Label(bar, title, fontSize);
        return column.Rest.Inflate(-Padding);
    }

    /// <summary>Wrapped text, which clicks pass through.</summary>
    public static void Label(
        Rect rect,
        string text,
        float fontSize = DefaultFontSize,
        Color? color = null,
        Alignment align = Alignment.Center) => Layer.Write(rect, text, fontSize, color ?? Color.White, align);

    /// <summary>The height that a label of this width needs.</summary>
    public static float HeightOf(string text, float width, float fontSize = DefaultFontSize) =>
        Layer.HeightOf(text, width, fontSize);

    /// <returns>Whether it was clicked.</returns>
    public static bool Button(Rect rect, string caption, float fontSize = DefaultFontSize)
    {
        GuiControl button = Layer.AddControl(rect, GuiControl.Kinds.Button);
        Layer.Fill(rect, s_brass);
        Layer.Fill(rect.Inflate(-Rim), Layer.Input.IsHeld(button) ? s_ink : s_steel);
        Label(rect, caption, fontSize);
        return Layer.Input.TakeClick(button);
    }

    /// <returns>The value, flipped if the toggle was clicked.</returns>
    public static bool Toggle(Rect rect, bool value, string caption, float fontSize = DefaultFontSize)
    {
        value ^= Layer.Input.TakeClick(Layer.AddControl(rect, GuiControl.Kinds.Button));
        float side = fontSize * 0.6f;
        var tick = new Rect(rect.Min.X, rect.Center.Y - side / 2, side, side);
        Layer.Fill(tick, Color.White);
        Layer.Fill(tick.Inflate(-Rim), value ? s_brass : s_ink);
        Label(rect with { Min = rect.Min + new Vector2(side + Padding, 0) }, caption, fontSize, align: Alignment.Start);
        return value;
    }

    /// <returns>The text, with what was typed into it since the last frame.</returns>
    public static string TextField(Rect rect, string text, float fontSize = DefaultFontSize)
    {
        GuiControl field = Layer.AddControl(rect, GuiControl.Kinds.Field);
        bool isFocused = Layer.Input.IsFocused(field);
        text = Layer.Input.Edit(field, text);
        Layer.Fill(rect, isFocused ? s_brass : s_steel);
        Layer.Fill(rect.Inflate(-Rim), Color.Black);
        Layer.BeginClip(rect, Vector2.Zero);
        Label(rect.Inflate(-Padding), isFocused ? text + "|" : text, fontSize, align: Alignment.Start);
        Layer.EndClip();
        return text;
    }

    /// <summary>
    /// A view onto larger content, moved by the wheel, by dragging it and by its bars. Until the result is disposed,
    /// rectangles run from the top left of the content.
    /// </summary>
    /// <param name="view">Where it shows. Bars lie inside it, along the sides that can scroll.</param>
    /// <param name="position">How far it is scrolled; kept within the content.</param>
    /// <param name="contentSize">The size of the content.</param>
    /// <param name="barWidth">How thick the bars are.</param>
    public static GuiClip Scroll(Rect view, ref Vector2 position, Vector2 contentSize, float barWidth = 12)
    {
        Vector2 range = Vector2.Max(Vector2.Zero, contentSize - view.Size);
        Vector2 bars = new Vector2(range.Y > 0 ? 1 : 0, range.X > 0 ? 1 : 0) * barWidth;
        Rect inner = view with { Max = view.Max - bars };

        Vector2 wanted = position - Layer.TakeDrag(Layer.AddControl(view, GuiControl.Kinds.ScrollArea));
        position = Vector2.Clamp(wanted, Vector2.Zero, range);
        if (range.Y > 0)
            position += ScrollBar(view with { Min = inner.At(Vector2.UnitX) }, Vector2.UnitY, position, range);
        if (range.X > 0)
            position += ScrollBar(view with { Min = inner.At(Vector2.UnitY) }, Vector2.UnitX, position, range);
        position = Vector2.Clamp(position, Vector2.Zero, range);

        Layer.BeginClip(inner, inner.Min - position);
        return new GuiClip(Layer);
    }

    /// <returns>How far the player moved the content with it.</returns>
    private static Vector2 ScrollBar(Rect track, Vector2 axis, Vector2 position, Vector2 range)
    {
        float length = Vector2.Dot(track.Size, axis);
        float reach = Vector2.Dot(range, axis);
        float travel = length * Math.Min(0.8f, reach / (reach + length));
        Vector2 start = track.Min + position * axis * (travel / reach);

        Layer.Fill(track, Color.Black.WithAlpha(0.5f));
        Layer.Fill(new Rect(start, start + track.Size - axis * travel).Inflate(-Rim), s_steel);
        return Layer.TakeDrag(Layer.AddControl(track, GuiControl.Kinds.ScrollBar)) * axis * (reach / travel);
    }
}
