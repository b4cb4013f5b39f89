namespace Tarnhold.Game;

/// <summary>The roads from the start button into the game.</summary>
public sealed partial class Window_Start
{
    /// <summary>Black, for the transitions. While it is clickable, it keeps the buttons from being pressed.</summary>
    public Image m_shadeImage = null!;

    /// <summary>The opening words, typed on the shade.</summary>
    public Label m_typeText = null!;

    public WindowStartAnim m_StartAnim = null!;
    public FirstStartAnim m_CGAnim = null!;

    private bool IsOnTheWay
    {
        get => m_shadeImage.Clickable;
        set => m_shadeImage.Clickable = value;
    }

    public void Btn_OpenMissionPanel() => GoStartGame();

    /// <summary>The start button, for a new game and a saved one alike.</summary>
    public void GoStartGame()
    {
        if (IsOnTheWay)
            return;

        VSDK.Instance.StartNetWorkCheck = true;
        if (m_StartAnim.isShow)
            ShowStartCg();
        else
            ShowStartAnim(ShowStartCg);
    }

    public void ShowStartAnim(Action? callback)
    {
        IsOnTheWay = true;
        m_StartAnim.OnAnimEndCall = () =>
        {
            m_StartAnim.isShow = true;
            IsOnTheWay = false;
            callback?.Invoke();
        };
        m_StartAnim.m_Anim.Play();
    }

    private void ShowStartCg()
    {
        if (!GameDataManager.GetSetttingData(SettingKeys.OpeningSeen, false))
            BlankScreen();
        else if (!GameDataManager.IsPassMission())
            GoGame();
        else
            Window_CW.OpenWindow().DeleteGameSave(yes: StartOver, no: GoGame);
    }

    private void StartOver()
    {
        GameDataManager.DeleteSave();
        BlankScreen();
    }

    private void BlankScreen()
    {
        IsOnTheWay = true;
        string opening = Language.GetText(Texts.Opening);
        float secondsPerCharacter = Language.Choose(chinese: 0.2f, japanese: 0.2f, other: 0.1f);
        new Sequence(this)
            .Add(m_shadeImage.FadeTo(1, 0.5f))
            .Add(m_typeText.Type(opening, secondsPerCharacter * opening.Length))
            .Wait(2)
            .Add(m_typeText.Hide())
            .Then(() =>
            {
                m_shadeImage.FadeTo(0, 0.5f);
                m_CGAnim.SceneObject.Active = true;
                m_CGAnim.ShowAnim(BeginGame);
            });
    }

    private void BeginGame() => EnterGame((int)MissionName.MissionInlet, fadeSeconds: 0.5f);

    private void GoGame() => EnterGame(GameDataManager.LastMission, fadeSeconds: 1);

    private void EnterGame(int missionIndex, float fadeSeconds)
    {
        IsOnTheWay = true;
        UIRoot.Instance.BlockInput();
        m_shadeImage.FadeTo(1, fadeSeconds).Then(() =>
        {
            // Before the room opens, since that may begin a scene which blocks the input again.
            UIRoot.Instance.ReleaseInput();
            GameManager.Instance.StartMission(missionIndex);
            WindowManager.Instance.CloseWindow(WindowName.Window_Start, isDestroy: true);
        });
    }
}
