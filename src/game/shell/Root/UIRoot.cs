namespace Tarnhold.Game;

/// <summary>The game's one canvas: its layers, and the services that every window, room and lock uses.</summary>
public sealed partial class UIRoot : Component
{
    private const float BriefShakeSeconds = 0.3f;

    private static readonly PerRun<UIRoot?> s_instance = new();

    /// <summary>The room layer.</summary>
    public Node m_MissionPanel = null!;

    /// <summary>The window layers, by <see cref="Depth"/>.</summary>
    public Node[] m_WindowPanels = [];

    public Guide m_Guide = null!;
    public FingerHint m_fingerHint = null!;
    public CameraShake m_cameraShake = null!;
    public TaMissionBlink m_missionBlink = null!;

    /// <summary>The full-screen shade of the nights and the ending.</summary>
    public Image m_shadeImage = null!;

    public Image? m_bannerBg;
    public bool isGoodGame;

    public static UIRoot Instance => s_instance.Value ?? throw new InvalidOperationException("There is no UI root.");

    public static bool Exists => s_instance.Value is not null;

    public Canvas m_Canvas { get; private set; } = null!;

    public float m_ScreenAspect { get; private set; } = 1;

    public Vector2 m_FullScreenScale { get; private set; }

    /// <summary>The size, in canvas units, of something that covers the screen.</summary>
    public Vector2 m_FullScreenSize { get; private set; }

    /// <summary>How far a notch pushes windows up.</summary>
    public int iphoneXMoveY { get; private set; }

    public void Init()
    {
        s_instance.Value = this;
        m_Canvas = Get<Canvas>();

        // The room, its veil and the pop-up over it each hold still most of the time, while the bag, the HUD and the
        // windows above them move.
        m_MissionPanel.CachesDrawing = true;
        m_PopCloseMask.Node.CachesDrawing = true;
        m_PopScaleTrans.CachesDrawing = true;

        (m_ScreenAspect, m_FullScreenScale, m_FullScreenSize) = CanvasFit.Apply(m_Canvas, App.ScreenSize);
        InitCover();
        InitMessages();
        InitPops();
        m_Guide.Init();
        iphoneXMoveY = 0;
        SDK_Init.Init(m_Canvas);
    }

    public Node LayerOf(Depth depth) => m_WindowPanels[(int)depth];

    public void FillScreen(Node? node) => node?.Size = m_FullScreenSize;

    /// <summary>Shows or hides the bag and the HUD together.</summary>
    public void ShowHideBagForCommon(bool isShow)
    {
        Window_Bag.Existing?.SceneObject.Active = isShow;
        Window_Common.Existing?.SceneObject.Active = isShow;
    }

    public void SetScreenShake(Action? action = null) => SetScreenShake(BriefShakeSeconds, action);

    public void SetScreenShake(float seconds, Action? action = null)
    {
        SoundManager.Instance.PlayEffect(SoundName.shake_e);
        m_cameraShake.shake = seconds;
        if (action is not null)
            CoroutineManager.Instance.DelayStart(seconds, action);
    }

    /// <summary>The game shows no banner, so there is none to close.</summary>
    public void CloseBanner()
    {
    }

    /// <summary>Takes away whatever a room, left in the middle of a scene, had laid over the screen.</summary>
    public void ClearOverlays()
    {
        CloseLoading(fade: false);
        HideTop();
        m_Guide.Dismiss();
        m_shadeImage.InVisiable(clickable: false);
    }
}
