namespace Tarnhold.Game;

/// <summary>
/// The developer panel: Escape opens and closes it in a developer build. The time-scale keys work in every build:
/// "." doubles the speed, "," halves it, "/" resets it and "M" slows the game to a tenth.
/// </summary>
public sealed class DevelopeManager : VeskSingleton<DevelopeManager>
{
    private const float SlowestScale = 0.01f;
    private const float FastestScale = 100;
    private const float SlowMotion = 0.1f;

    private static readonly PerRun<Action<string>?> s_onLogCallback = new();
    private static readonly PerRun<bool> s_inited = new();
    private static readonly PerRun<Action?> s_showLogViewer = new();

    /// <summary>Receives the errors, marked red, in a developer build.</summary>
    public static Action<string>? OnLogCallback
    {
        get => s_onLogCallback.Value;
        set => s_onLogCallback.Value = value;
    }

    public static bool Inited
    {
        get => s_inited.Value;
        private set => s_inited.Value = value;
    }

    /// <summary>Shows the on-screen log; the shell provides it.</summary>
    public static Action? ShowLogViewer
    {
        get => s_showLogViewer.Value;
        set => s_showLogViewer.Value = value;
    }

    [StartUpHook]
    public static void InitAuto()
    {
        _ = Instance;
        Log.i("CREATE DEV INSTANCE");
    }

    public static void Toggle()
    {
        if (V_SDK.Tools.IsDev())
            DevGUIRenderer.ToggleVisible(!DevGUIRenderer.IsOpen);
    }

    public static void Open() => DevGUIRenderer.ToggleVisible(true);

    public static void Close() => DevGUIRenderer.ToggleVisible(false);

    private DevPanelLayer? _layer;

    protected override void OnFrame()
    {
        InitIfNeed();
        if (Keyboard.WentDown(Key.Escape))
            Toggle();

        // While a text field is being typed into, its letters are not commands.
        if (!Run.Current.Input.WantsText)
            ChangeTimeScale();
        Layer();
    }

    private static void ChangeTimeScale()
    {
        if (Keyboard.WentDown(Key.Period))
            Clock.Scale = Math.Clamp(Clock.Scale * 2, SlowestScale, FastestScale);
        if (Keyboard.WentDown(Key.Comma))
            Clock.Scale = Math.Clamp(Clock.Scale * 0.5f, SlowestScale, FastestScale);
        if (Keyboard.WentDown(Key.Slash))
            Clock.Scale = 1;
        if (Keyboard.WentDown(Key.M))
            Clock.Scale = SlowMotion;
    }

    /// <summary>
    /// The GUI is drawn in the order its components were made, so the panel is drawn by one made as it opens: it then
    /// lies over everything that was on the screen.
    /// </summary>
    private void Layer()
    {
        if (DevGUIRenderer.IsOpen && _layer is null or { IsDestroyed: true })
            _layer = new SceneObject(nameof(DevPanelLayer), Node).Add<DevPanelLayer>();
        else if (!DevGUIRenderer.IsOpen && _layer is { IsDestroyed: false })
            _layer.SceneObject.DestroyNow();
    }

    protected override void OnDestroy()
    {
        EngineLog.Received -= LogCallback;
        base.OnDestroy();
    }

    private static void LogCallback(LogEntry entry)
    {
        if (entry.Kind is LogKind.Error or LogKind.Exception && V_SDK.Tools.IsDev())
            OnLogCallback?.Invoke("<color=red>" + entry.Message + "</color>");
    }

    private void InitIfNeed()
    {
        if (Inited)
            return;

        Inited = true;
        EngineLog.Received += LogCallback;
        DevGUIRenderer.Init();
    }
}

/// <summary>Draws the developer panel while it is open.</summary>
internal sealed class DevPanelLayer : Component
{
    protected override void OnGui()
    {
        try
        {
            DevGUIRenderer.OnGUI();
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Log.e(error.Message);
        }
    }
}
