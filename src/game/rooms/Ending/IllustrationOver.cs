namespace Tarnhold.Game;

/// <summary>The story panel of a failure or the epilogue. It plays every time, and ends on a closing text.</summary>
public sealed class IllustrationOver : Window_Illustration
{
    private const int Failure = 0;
    private const float ClosingTextSlowness = 10;

    /// <summary>The closing text.</summary>
    public Label m_hintText = null!;

    /// <summary>Covers the panel, and takes the click that leaves a failure.</summary>
    public Image m_bgImage3 = null!;

    /// <summary>Joins the last picture of a success.</summary>
    public Image m_rightImage = null!;

    /// <summary>Joins the last picture of a failure.</summary>
    public Image m_errorImage = null!;

    public Image m_SkipImage = null!;
    public Image m_hintBgImage = null!;

    /// <summary>The buttons that follow a success.</summary>
    public Image m_buttonObject = null!;

    private int illustrationIndex;

    /// <summary>The closing text has begun.</summary>
    private bool isSkip;

    private bool IsFailure => illustrationIndex == Failure;

    /// <param name="index">0 for a failure; anything else for a success.</param>
    public void Open(int index)
    {
        SceneObject.Active = true;
        UIRoot.Instance.ShowTop(m_beginTextId);
        isSkip = false;
        initWindow();
        TakeStage();
        StartShow(index);
        UIRoot.Instance.m_fingerHint.stopShowFinger();
        AdManager.Instance.HideBannerAd();
    }

    public void StartShow(int index)
    {
        illustrationIndex = index;
        SetContentText();
    }

    public void initWindow()
    {
        StopTelling();
        m_NowIndex = m_NowWordIndex = 0;
        m_subtitleText.Show();
        m_subtitleText.Text = "";
        HidePictures();
        m_hintBgImage.Hide();
        m_SkipImage.SceneObject.Active = false;
        m_bgImage3.InVisiable(clickable: false);
        m_hintText.Text = "";
    }

    public override void SetContentText()
    {
        if (isSkip)
            return;

        if (m_NowIndex >= m_IllustrationImage.Length)
        {
            ShowGameText();
            return;
        }

        m_IllustrationImage[m_NowIndex].m_image.Show();
        if (getSubtitleText() is not { } subtitleId)
        {
            ChangePicture(afterSeconds: 2);
            return;
        }

        if (m_NowIndex == m_IllustrationImage.Length - 1)
            (IsFailure ? m_errorImage : m_rightImage).Show();
        TypeSubtitle(IsFailure && subtitleId == Texts.LastSubtitleOfSuccess ? Texts.LastSubtitleOfFailure : subtitleId);
    }

    public override void Btn_ContentClick()
    {
        if (!TakeTap())
            return;

        if (IsFailure)
            ShowGameText();
        else
            SetContentText();
    }

    public override void SkipWindows() => Window_CW.OpenWindow().ShowSkipIllustration(ShowGameText);

    public void ShowGameText()
    {
        // The story may have run out behind the skip question.
        if (isSkip)
            return;

        isSkip = true;
        StopTelling();
        m_hintBgImage.Show();
        m_subtitleText.Hide();
        m_moveImage.Hide();
        m_errorImage.Hide();
        m_rightImage.Hide();
        HidePictures();
        m_SkipImage.SceneObject.Active = false;

        string closing = LanguageManager.Instance.GetText(IsFailure ? Texts.ClosingOfFailure : Texts.ClosingOfSuccess);
        m_hintText.Type(closing, ClosingTextSlowness * m_PerWordSpeed * closing.Length).Then(OfferWayOut);
    }

    public void Btn_Like() => OutsidePage.OpenWithClick(AppConst.LikeUrl);

    public void Btn_MoreGame() => OutsidePage.OpenWithClick(AppConst.MoreGameUrl);

    public void Btn_Home()
    {
        SoundManager.Click();
        m_buttonObject.SceneObject.Active = false;
        m_bgImage3.Clickable = false;
        GameManager.Instance.BackToStart();
    }

    private void OfferWayOut()
    {
        if (IsFailure)
            m_bgImage3.Show(clickable: true);
        else
            m_buttonObject.SceneObject.Active = true;
    }

    private void HidePictures()
    {
        foreach (IllustrationImage picture in m_IllustrationImage)
            picture.m_image.Hide();
    }
}
