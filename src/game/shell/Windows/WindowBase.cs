namespace Tarnhold.Game;

/// <summary>A window of the shell. There is one of each, which is hidden between uses.</summary>
public class WindowBase : Component
{
    public Depth m_Depth;

    public WindowName m_WindowName { get; private set; }

    public bool IsOpen => SceneObject.Active;

    protected static LanguageManager Language => LanguageManager.Instance;

    /// <summary>These take the player's mind off the room, so the idle finger waits for them.</summary>
    private bool StopsFinger => m_WindowName is WindowName.Window_Chat or WindowName.Window_Setting
        or WindowName.Window_Pause or WindowName.Window_AlreadyBuyTip or WindowName.Window_Store
        or WindowName.Window_Start;

    public virtual void Init(WindowName name) => m_WindowName = name;

    public virtual void Open()
    {
        SceneObject.Active = true;
        Node.BringToFront();
        if (StopsFinger)
            UIRoot.Instance.m_fingerHint.stopShowFinger();
    }

    public virtual void Close() => SceneObject.Active = false;

    public void Btn_CloseWindow()
    {
        SoundManager.Click();
        Close();
        if (StopsFinger)
            UIRoot.Instance.m_fingerHint.setShowFinger();
    }

    /// <summary>Makes a copy of a window's template in the layer that it asks for.</summary>
    internal static T Create<T>(Template template)
        where T : WindowBase
    {
        T window = template.Create<T>(UIRoot.Instance.Node);
        window.Node.SetParent(UIRoot.Instance.LayerOf(window.m_Depth));
        return window;
    }

    /// <summary>Runs when the language changes while the window is open.</summary>
    protected virtual void OnLanguageChanged()
    {
    }

    protected override void OnEnable() => Language.Changed += OnLanguageChanged;

    protected override void OnDisable() => Language.Changed -= OnLanguageChanged;
}
