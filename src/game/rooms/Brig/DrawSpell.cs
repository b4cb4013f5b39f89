namespace Tarnhold.Game;

/// <summary>The fridge's pad without a lock, for trying out patterns: it only logs whether a drawing matched.</summary>
public sealed class DrawSpell : Component, ISignPad, IDragHandler
{
    /// <summary>Small cells, so that a diagonal stroke can pass between them.</summary>
    private const float Reach = StrokeGrid.Pitch / 4;

    public Line m_Line = null!;
    public Node m_LineTrans = null!;
    public Node m_Trans = null!;
    public Image[] m_lightImage = [];
    public string[] m_Key = ["bjjln", "nlbbj"];

    private readonly SignDrawing _drawing;

    public DrawSpell() => _drawing = new SignDrawing(this, Reach);

    Node ISignPad.Grid => m_Trans;

    Node ISignPad.LineOrigin => m_LineTrans;

    Line ISignPad.Line => m_Line;

    IReadOnlyList<Image> ISignPad.Lights => m_lightImage;

    IReadOnlyList<string> ISignPad.Patterns => m_Key;

    public bool GetPos(float screenX, float screenY, out int column, out int row) =>
        _drawing.GetPos(screenX, screenY, out column, out row);

    public void OnBeginDrag(PointerEvent pointer) => _drawing.Begin(pointer.Position);

    public void OnDrag(PointerEvent pointer) => _drawing.Continue(pointer.Position);

    public void OnEndDrag(PointerEvent pointer) => _drawing.End();
}
