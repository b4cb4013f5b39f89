/*
 * Collects log entries from its creation to its destruction and draws them across the top quarter
 * of the screen. HandleLog appends to the list; OnGui sets the button bar aside and leaves the
 * remaining area to DrawLogs, which adds up the heights of the shown entries before drawing them
 * in a scrolled view. Closing only clears m_DrawWindow, so entries are still collected while the
 * window is hidden. Show reuses a console where it finds one and adds one otherwise.
 */
namespace Tarnhold.Game;

/// <summary>The on-screen log console. Closed, it opens again at the next error.</summary>
public sealed class LogToScreen : Component
{
    private const float LabelSize = 30;
    private const float ButtonSize = 40;
    private const float BarWidth = 50;
    private const float ControlWidth = 200;
    private const float ControlHeight = 50;

    private const string clearLabel = "Clear";
    private const string collapseLabel = "Collapse";
    private const string closeLabel = "Close";

    /// <summary>
    /// Taken from the screen size once, so a later change of resolution does not move it. The
    /// heights cached in Log rely on this width staying fixed.
    /// </summary>
    private static readonly Rect windowRect = new(0, 0, App.ScreenSize.X, App.ScreenSize.Y / 4);

    /// <summary>
    /// DrawLogs looks up each entry's kind here, so a kind without a colour would throw a
    /// KeyNotFoundException while drawing.
    /// </summary>
    private static readonly Dictionary<LogKind, Color> logTypeColors = new()
    {
        [LogKind.Assert] = Color.White,
        [LogKind.Error] = Color.Red,
        [LogKind.Exception] = Color.Red,
        [LogKind.Log] = Color.White,
        [LogKind.Warning] = Color.Yellow,
    };

    public bool m_DrawWindow = true;

    private readonly List<Log> logs = [];
    private Vector2 scrollPosition;
    private bool collapse;

    /// <summary>The developer panel's log viewer is this console.</summary>
    [StartUpHook]
    public static void OfferToDeveloperPanel() => DevelopeManager.ShowLogViewer = () => Show();

    /// <summary>Shows the console on the start-up object, or on an object of its own without one.</summary>
    public static LogToScreen Show()
    {
        // The second choice finds the object that an earlier call made, so repeated calls do not
        // pile up consoles. A new object is kept across scenes, and its collected entries with it.
        SceneObject host = Scenes.FindAll<GameManager>().FirstOrDefault()?.SceneObject
            ?? Scenes.FindRoot(nameof(LogToScreen))
            ?? new SceneObject(nameof(LogToScreen)) { KeptAcrossScenes = true };
        LogToScreen console = host.Find<LogToScreen>() ?? host.Add<LogToScreen>();
        console.m_DrawWindow = true;
        return console;
    }

    protected override void OnCreate() => EngineLog.Received += HandleLog;

    /// <summary>
    /// Without this the event would keep a destroyed console referenced and go on calling it.
    /// </summary>
    protected override void OnDestroy() => EngineLog.Received -= HandleLog;

    protected override void OnGui()
    {
        if (!m_DrawWindow)
            return;

        var column = GuiStack.Column(Gui.Window(windowRect, "Console"), spacing: 4);
        // The bar is cut from the end first, so that column.Rest is only what remains for the
        // list.
        var row = GuiStack.Row(column.TakeFromEnd(ControlHeight), spacing: 16);
        DrawLogs(column.Rest);

        // The list has already been drawn at this point, so clearing shows from the next drawing
        // on.
        if (Gui.Button(row.Take(ControlWidth), clearLabel, ButtonSize))
            logs.Clear();
        Tooltip(row, "Clear the contents of the console.");
        if (Gui.Button(row.Take(ControlWidth), closeLabel, ButtonSize))
            m_DrawWindow = false;
        Tooltip(row, "Hide Consolo.");
        collapse = Gui.Toggle(row.Take(ControlWidth), collapse, collapseLabel, ButtonSize);
        Tooltip(row, "Hide repeated messages.");
    }

    /// <summary>Explains the control that the row gave out last, at the far end of the row.</summary>
    private static void Tooltip(GuiStack row, string text)
    {
        if (Gui.IsPointerOver(row.LastTaken))
            Gui.Label(row.Rest, text, LabelSize, Color.Grey, Alignment.End);
    }

    private void HandleLog(LogEntry entry)
    {
        // The assignment can only turn the window on: an ordinary entry or a warning leaves a
        // closed console closed.
        m_DrawWindow |= entry.Kind is LogKind.Error or LogKind.Exception;
        logs.Add(new Log(entry.Message, entry.StackTrace, entry.Kind));
    }

    private void DrawLogs(Rect view)
    {
        // The width leaves room for the scroll bar. The height starts at zero and is summed up
        // first, because the scrolled view needs its full size before anything is drawn in it.
        var content = new Vector2(view.Width - BarWidth, 0);
        for (int i = 0; i < logs.Count; i++)
            content.Y += IsShown(i) ? logs[i].HeightAt(content.X) : 0;

        using GuiClip list = Gui.Scroll(view, ref scrollPosition, content, BarWidth);
        var column = GuiStack.Column(new Rect(Vector2.Zero, content));
        for (int i = 0; i < logs.Count; i++)
        {
            Log log = logs[i];
            // Must skip the same entries as the sum above, or the lines would not fill the content
            // height exactly.
            if (!IsShown(i))
                continue;
            Rect line = column.Take(log.HeightAt(content.X));
            Gui.Label(line, log.Caption, LabelSize, logTypeColors[log.type], Alignment.Start);
        }
    }

    /// <summary>
    /// Compares only neighbours, and only their messages: with collapse on, A, A, B, A is shown as
    /// A, B, A. The first entry has no predecessor and is shown regardless.
    /// </summary>
    private bool IsShown(int index) => !collapse || index == 0 || logs[index].message != logs[index - 1].message;

    private sealed record Log(string message, string stackTrace, LogKind type)
    {
        private float? _height;

        /// <summary>
        /// Heights are measured on this text and not on the bare message, so the stack trace under
        /// an error gets its space.
        /// </summary>
        public string Caption { get; } = type == LogKind.Error ? $"{message}\n{stackTrace}" : message;

        /// <summary>Measured once: the list is never trimmed, and its width never changes.</summary>
        public float HeightAt(float width) => _height ??= Gui.HeightOf(Caption, width, LabelSize);
    }
}
