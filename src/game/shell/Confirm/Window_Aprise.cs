/*
 * Shows a rating request whose texts are set on opening and again when the language changes.
 * Btn_Aprise opens the rating page and then closes the window. The way back to the start lies in
 * Close itself, so closing without rating ends there too.
 */
namespace Tarnhold.Game;

/// <summary>Asks for a rating, and then leads back to the start window.</summary>
public sealed class Window_Aprise : WindowBase
{
    public Node m_MaskTrans = null!;
    public Label m_ContentText = null!;
    public Label m_ApriseText = null!;
    public Label m_CancelText = null!;

    public override void Init(WindowName name)
    {
        base.Init(name);
        UIRoot.Instance.FillScreen(m_MaskTrans);
        UIRoot.Instance.HideBlack(rightNow: true);
    }

    public override void Open()
    {
        base.Open();
        OnLanguageChanged();
    }

    public override void Close()
    {
        base.Close();
        GameManager.Instance.BackToStart();
    }

    public void Btn_Aprise()
    {
        OutsidePage.Open(AppConst.LikeUrl);
        Close();
    }

    protected override void OnLanguageChanged()
    {
        m_ApriseText.SetText(TextID.BtnAppraise);
        m_CancelText.SetText(TextID.BtnCancel);
        m_ContentText.SetText(Texts.RatingRequest);
    }
}
