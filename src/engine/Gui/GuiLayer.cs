/*
 * Collects what GUI calls draw and what can be hit, in call order, so later entries lie in front.
 * RunFrame empties both lists, runs each live component and then lets the input and the texts drop
 * what is stale; the lists stay filled until the next run, for Draw and for hit tests. The control
 * list is shared with the GuiInput, so it has to be emptied in place and not replaced.
 */
namespace Tarnhold.Engine;

/// <summary>What the <see cref="Gui"/> calls of one frame leave behind: things to draw and controls to hit.</summary>
internal sealed class GuiLayer
{
    /// <summary>
    /// Flips y: on a screen 1000 high, 100 from the top becomes 900 from the bottom.
    /// </summary>
    private static readonly Matrix3x2 s_toScreen = new(1, 0, 0, -1, 0, App.ScreenSize.Y);

    private readonly List<Mark> _marks = [];
    private readonly List<GuiControl> _controls = [];
    private readonly Stack<(Rect Clip, Matrix3x2 Matrix)> _outer = [];
    private readonly GuiTexts _texts = new();
    private Rect _clip = DrawList.Screen;

    public GuiLayer() => Input = new GuiInput(_controls);

    public GuiInput Input { get; }

    public Matrix3x2 Matrix { get; set; } = Matrix3x2.Identity;

    public IEnumerable<string> Captions => _marks.Select(mark => mark.Caption).OfType<string>();

    /// <summary>
    /// Without skew, this is the geometric mean of the axis scales: 2 by 8 gives letters 4 times as
    /// large.
    /// </summary>
    private float FontScale => MathF.Sqrt(Math.Abs(Matrix.GetDeterminant()));

    public void RunFrame(List<Component> components)
    {
        _marks.Clear();
        _controls.Clear();
        components.RemoveAll(static component => !component.IsLive);
        for (int i = 0; i < components.Count; i++)
        {
            Matrix = Matrix3x2.Identity;
            components[i].DrawGui();
        }

        Input.EndFrame();
        _texts.EndFrame();
    }

    public void Draw(DrawList list)
    {
        foreach (Mark mark in _marks)
            list.AddOverlay(mark.Area, mark.Clip, mark.Color, mark.Text);
    }

    public Rect? Find(string caption) => _marks.FindLastIndex(mark => mark.Caption == caption) is >= 0 and int found
        ? _marks[found].Area.Intersect(_marks[found].Clip)
        : null;

    public GuiControl AddControl(Rect rect, GuiControl.Kinds kind)
    {
        var control = new GuiControl(kind, ToScreen(rect).Intersect(_clip));
        _controls.Add(control);
        return control;
    }

    /// <summary>How far the control was dragged, in the caller's coordinates.</summary>
    public Vector2 TakeDrag(GuiControl control) => Input.TakeDrag(control) / new Vector2(Matrix.M11, -Matrix.M22);

    public void Fill(Rect rect, Color color) => _marks.Add(new Mark(ToScreen(rect), _clip, color));

    public void Write(Rect rect, string text, float fontSize, Color color, Alignment align)
    {
        Rect area = ToScreen(rect);
        // Text wholly outside the clip is neither laid out nor listed in Captions.
        if (!area.Intersect(_clip).IsEmpty)
            _marks.Add(new Mark(area, _clip, color, _texts.Get(text, fontSize * FontScale, align, area.Width), text));
    }

    /// <summary>
    /// Lays out at screen scale and divides back: at a scale of 2, a block 40 high gives 20.
    /// </summary>
    public float HeightOf(string text, float width, float fontSize) =>
        _texts.Get(text, fontSize * FontScale, Alignment.Start, width * Matrix.M11).Size.Y / Matrix.M22;

    /// <summary>Confines what follows to the rectangle, and moves its origin.</summary>
    public void BeginClip(Rect rect, Vector2 origin)
    {
        _outer.Push((_clip, Matrix));
        // The rectangle is in the caller's coordinates, so it is converted before the matrix
        // changes. The translation then applies inside the outer scale: an origin of 10 under a
        // scale of 2 moves 20 on screen.
        _clip = _clip.Intersect(ToScreen(rect));
        Matrix = Matrix3x2.CreateTranslation(origin) * Matrix;
    }

    public void EndClip() => (_clip, Matrix) = _outer.Pop();

    public Rect ToScreen(Rect rect) => rect.Transform(Matrix * s_toScreen);

    private readonly record struct Mark(
        Rect Area, Rect Clip, Color Color, TextBlock? Text = null, string? Caption = null);
}
