namespace Tarnhold.Game;

/// <summary>A panel that holds operations, and has a flag and an <see cref="EndState"/> of its own.</summary>
public class MissionPanelBase : PanelBase
{
    public OperationBase[] m_Operations = [];

    /// <summary>The top message at every opening.</summary>
    [TextId]
    public string m_beginTextId = "";

    [WritesFlag]
    public string m_OpreationName = "";

    public Image[] m_HideImages = [];
    public Image[] m_RayCastFalseImages = [];
    public Image[] m_ShowImages = [];
    public Image[] m_RayCastTrueImages = [];
    public Image[] m_InVisiableImages = [];
    public Image[] m_VisiableImages = [];
    public Label[] m_showTexts = [];
    public Label[] m_hideTexts = [];
    public SceneObject[] m_activeTrue = [];
    public SceneObject[] m_activeFlase = [];

    /// <summary>Closes the panel as soon as it is done.</summary>
    public bool m_isClosePane;

    private EndState EndState => new()
    {
        FadedOut = [.. m_HideImages, .. m_hideTexts],
        FadedIn = [.. m_ShowImages, .. m_showTexts],
        Shown = m_VisiableImages,
        Hidden = m_InVisiableImages,
        Clickable = m_RayCastTrueImages,
        NotClickable = m_RayCastFalseImages,
        Active = m_activeTrue,
        Inactive = m_activeFlase,
    };

    public override void Init()
    {
        if (GameDataManager.GetOpreationData(m_OpreationName))
            OpenInit();
        foreach (OperationBase operation in m_Operations)
            operation.Init();
    }

    public override void Open()
    {
        base.Open();
        SoundManager.Click();
        UIRoot.Instance.ShowTop(m_beginTextId);
    }

    public override void Close()
    {
        base.Close();
        SoundManager.Click();
    }

    /// <summary>Restores the end state.</summary>
    public virtual void OpenInit() => EndState.Restore();

    /// <summary>Stores the panel's flag and plays its end state.</summary>
    public virtual void SaveOperation()
    {
        GameDataManager.SaveOperationData(m_OpreationName);
        EndState.Play();
        if (m_isClosePane)
            Close();
    }
}
