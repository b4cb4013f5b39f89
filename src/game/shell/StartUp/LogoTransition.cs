namespace Tarnhold.Game;

/// <summary>The studio's logo: it fades in, shines, fades out and hands over to the start window.</summary>
public sealed class LogoTransition : WindowBase
{
    private const string ResourcePath = "StartRes/Prefabs/LogoTransition";
    private const float HoldSeconds = 0.8f;

    public Shine m_shiny = null!;
    public Picture? m_logoIosSprite;
    public bool IsGoStartWindow;
    public bool IsShinyPlay;

    private Image m_LogoImage = null!;

    public static LogoTransition OpenLogoTransition()
    {
        LogoTransition logo = Create<LogoTransition>(PackedResources.Load<Template>(ResourcePath)
            ?? throw new InvalidOperationException($"There is no resource \"{ResourcePath}\"."));
        logo.Open();
        return logo;
    }

    public void StartWindow() => StartWindow(() =>
    {
        Window_Start.OpenWindow();
        SceneObject.Destroy();
    });

    /// <summary>Fades the logo out and runs the action, provided that the logo has shone and may go.</summary>
    public void StartWindow(Action action)
    {
        if (IsShinyPlay && IsGoStartWindow)
            DelayCallAction.Instance.DelayStart(HoldSeconds, () => m_LogoImage.Hide().Then(action));
    }

    protected override void OnStart()
    {
        m_LogoImage = Node.Find("Image")!.SceneObject.Get<Image>();
        m_LogoImage.Show().Then(() => m_shiny.Play(() =>
        {
            IsShinyPlay = true;
            StartWindow();
        }));
    }
}
