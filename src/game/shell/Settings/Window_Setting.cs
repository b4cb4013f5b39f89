/*
 * Shows the settings, opened from the title screen or during a game. Each opening refreshes the
 * language texts and the sound label, because both may have changed while the window was closed.
 * The language and sound buttons change shared state first, through GameDataManager and
 * SoundManager, and the labels are then drawn again from that state.
 */
namespace Tarnhold.Game;

public sealed class Window_Setting : WindowBase
{
    private const float PlatePadding = 50;

    public Label m_TitleText = null!;
    public Label m_LanguageTitleText = null!;
    public Label m_LanguageText = null!;
    public Label m_SoundTitleText = null!;
    public Label m_SoundText = null!;
    public Node m_MaskTrans = null!;

    /// <summary>The plate behind the language's name.</summary>
    public Node m_LanguageBgTrans = null!;

    /// <summary>The buttons that only make sense in a game, such as the way home.</summary>
    public SceneObject m_HorizontalGo = null!;

    public SceneObject? m_MoreGameGo;

    /// <summary>
    /// The language that the texts were last set for; RefreshLanguage compares it to skip needless
    /// work.
    /// </summary>
    private int m_NowLanguage;

    public static Window_Setting OpenWindow(bool inGame)
    {
        Window_Setting window = WindowManager.Instance.OpenWindow<Window_Setting>(WindowName.Window_Setting);
        window.m_HorizontalGo.Active = inGame;
        return window;
    }

    public override void Init(WindowName name)
    {
        base.Init(name);
        UIRoot.Instance.FillScreen(m_MaskTrans);
    }

    public override void Open()
    {
        base.Open();
        RefreshLanguage();
        RefreshSound();
        if (GameDataManager.IsShowAd)
            m_MoreGameGo?.Active = true;
    }

    public void RefreshLanguage()
    {
        if (m_NowLanguage == Language.Language)
            return;

        m_NowLanguage = Language.Language;
        m_TitleText.SetText(TextID.SettingTitle);
        m_LanguageTitleText.SetText(TextID.LanguageTitle);
        m_SoundTitleText.SetText(TextID.SoundTitle);
        m_LanguageText.SetText(TextID.Language);
        // Measured after the new text is set, since the plate follows its width: a text 120 wide
        // gets a plate of 170, with the height unchanged.
        m_LanguageBgTrans.Size = m_LanguageBgTrans.Size with { X = m_LanguageText.PreferredWidth + PlatePadding };
    }

    public void Btn_LanguageClick()
    {
        SoundManager.Click();
        GameDataManager.Language = LanguageCode.After(Language.Language);
        Language.GetLanguageInfo();
    }

    public void Btn_SoundClick()
    {
        SoundManager.Instance.ToggleSound();
        RefreshSound();
        // The title screen draws its own sound picture, so it must follow the switch too; the call
        // is skipped when that window does not exist.
        Window_Start.Existing?.RefreshSound();
    }

    public void Btn_Like() => OutsidePage.OpenWithClick(AppConst.LikeUrl);

    public void Btn_MoreGame() => OutsidePage.OpenWithClick(AppConst.MoreGameUrl);

    public void Btn_Store()
    {
        SoundManager.Click();
        Window_Store.OpenWindow();
    }

    public void Btn_Home()
    {
        SoundManager.Click();
        GameManager.Instance.BackToStart();
        Close();
    }

    protected override void OnLanguageChanged() => RefreshLanguage();

    private void RefreshSound() => m_SoundText.Text = GameDataManager.IsOpenSound ? "ON" : "OFF";
}
