namespace Tarnhold.Game;

/// <summary>Follows one drag over a pad: lights the cells that it visits, joins them and spells the strokes.</summary>
/// <param name="pad">Where it shows.</param>
/// <param name="reach">How far from its middle a cell answers.</param>
public sealed class SignDrawing(ISignPad pad, float reach)
{
    private int m_preX;
    private int m_preY;

    public bool m_StartDraw { get; private set; }

    /// <summary>The letters of the strokes so far.</summary>
    public string m_myKey { get; private set; } = "";

    private int m_prePos => StrokeGrid.CellAt(m_preX, m_preY);

    /// <summary>Finds the cell under a screen point. A grid that is switched off has none.</summary>
    public bool GetPos(float screenX, float screenY, out int column, out int row)
    {
        Vector2 local = pad.Grid.ToLocal(new Vector2(screenX, screenY));
        int? across = StrokeGrid.BandAt(local.X, reach);
        int? up = StrokeGrid.BandAt(local.Y, reach);
        (column, row) = (across ?? 0, up ?? 0);
        return across is not null && up is not null && pad.Grid.SceneObject.IsActiveInScene;
    }

    public void Begin(Vector2 point)
    {
        if (!GetPos(point.X, point.Y, out int column, out int row))
            return;

        m_StartDraw = true;
        m_myKey = "";
        pad.LineOrigin.AnchoredPosition = new Vector2(column, row) * StrokeGrid.Pitch;
        pad.Line.Points = [Vector2.Zero];
        Visit(column, row);
        EngineLog.Info($"x= {column}y{row}");
    }

    public void Continue(Vector2 point)
    {
        if (!m_StartDraw || !GetPos(point.X, point.Y, out int column, out int row))
            return;

        (int dx, int dy) = (column - m_preX, row - m_preY);
        if (Math.Max(Math.Abs(dx), Math.Abs(dy)) != 1)
            return;

        int key = m_prePos * StrokeGrid.CellAt(column, row);
        m_myKey += StrokeGrid.Letters[key];
        pad.Line.Points = [.. pad.Line.Points, pad.Line.Points[^1] + new Vector2(dx, dy) * StrokeGrid.Pitch];
        Visit(column, row);
        EngineLog.Info($"key ={key} m_prePos ={m_prePos} OnDrag ={column},{row} m_myKey={m_myKey}");
    }

    /// <summary>Wipes the pad, and tells whether the drawing was one of its patterns.</summary>
    public bool End()
    {
        if (!m_StartDraw)
            return false;

        bool isFound = pad.Patterns.Any(pattern => StrokeGrid.Matches(m_myKey, pattern));
        EngineLog.Info($"isfind{isFound}");
        m_StartDraw = false;
        m_myKey = "";
        pad.Line.Points = [Vector2.Zero];
        foreach (Image light in pad.Lights)
            light.Hide();
        return isFound;
    }

    private void Visit(int column, int row)
    {
        (m_preX, m_preY) = (column, row);
        pad.Lights[m_prePos - 1].Show();
    }
}
