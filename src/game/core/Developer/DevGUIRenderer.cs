/*
 * Init builds the root panel and lets the registers fill it, then makes it current. Buttons move
 * between panels through SetPannel, and ToggleVisible opens or closes the whole. OnGUI draws the
 * current panel between SetMatrix and BackMatrix, which share the saved matrix in the state.
 */
namespace Tarnhold.Game;

/// <summary>
/// Draws the panel shown, over everything, in a design space of its own that fills the landscape screen. The panel
/// last shown is kept while the developer panel is closed.
/// </summary>
public static class DevGUIRenderer
{
    public const float DesignWidth = 1138;
    public const float DesignHeight = 640;

    /// <summary>The band above the grid, where the panel's name stands.</summary>
    public const float TitleHeight = 100;

    private static readonly PerRun<State> s_state = new(() => new State());

    public static IDevGUIContainer? root
    {
        get => s_state.Value.Root;
        private set => s_state.Value.Root = value;
    }

    public static IDevGUIContainer? m_CurrentContainer
    {
        get => s_state.Value.Current;
        private set => s_state.Value.Current = value;
    }

    public static bool IsOpen
    {
        get => s_state.Value.IsOpen;
        private set => s_state.Value.IsOpen = value;
    }

    public static void Init()
    {
        var first = new DevPannel("Root");
        first.AddContent(new DevButtonBack("关闭", null));
        // Set before the registers run, because DevViewMaker.AddContent drops its control while
        // root is null.
        root = first;
        DevUtility.CreateInherit<DevelopeButtonRegister>(register => register.Init());
        m_CurrentContainer = first;
    }

    public static void ToggleVisible(bool isOpen) => IsOpen = isOpen;

    public static void SetPannel(IDevGUIContainer? pannel)
    {
        // Null is ignored, so the panel shown stays.
        if (pannel != null)
            m_CurrentContainer = pannel;
    }

    public static void OnGUI()
    {
        if (!IsOpen || m_CurrentContainer is not IDevGUIRenderer current)
            return;

        // Sized in screen units, so it is drawn before the design scale applies.
        Gui.Box(new Rect(Vector2.Zero, App.ScreenSize));
        SetMatrix();
        try
        {
            var screen = new Rect(0, 0, DesignWidth, DesignHeight);
            Gui.Label(new Rect(0, 0, DesignWidth, TitleHeight), current.NameID, 30, DevDrawStyle.LabelColor);
            current.OnGUI(screen);
        }
        finally
        {
            // Restores the matrix even when a control throws, so later drawing is not scaled.
            BackMatrix();
        }
    }

    public static void SetMatrix()
    {
        // There is one slot, so a second call before BackMatrix would lose the first matrix.
        s_state.Value.OriginMatrix = Gui.Matrix;
        // Each axis scales by itself: a 2276 by 960 screen gives 2 and 1.5, stretching the panel
        // to fill it.
        Gui.Matrix = Matrix3x2.CreateScale(App.ScreenSize.X / DesignWidth, App.ScreenSize.Y / DesignHeight);
    }

    public static void BackMatrix() => Gui.Matrix = s_state.Value.OriginMatrix;

    private sealed class State
    {
        public IDevGUIContainer? Root { get; set; }

        public IDevGUIContainer? Current { get; set; }

        public Matrix3x2 OriginMatrix { get; set; } = Matrix3x2.Identity;

        public bool IsOpen { get; set; }
    }
}
