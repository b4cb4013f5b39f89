/*
 * Holds ready-made dialogs of the confirm window. Each method builds a Dialog and hands it to
 * OpenCWYesNo or OpenCWOk, which show it at once. The actions given as Yes and No run only after
 * the window has closed, so they may open it again or leave for another window. A dialog without
 * an action just closes when answered.
 */
namespace Tarnhold.Game;

public sealed partial class Window_CW
{
    public void ShowDeleteSave(Window_Start window) =>
        OpenCWYesNo(new Dialog(TextID.DeleteSaveContent) { Yes = window.DeleteSave });

    /// <summary>Asks a player who has escaped whether to start over.</summary>
    public void DeleteGameSave(Action? yes, Action? no) =>
        OpenCWYesNo(new Dialog(Texts.StartOverQuestion) { Title = TextID.TipTitle, Yes = yes, No = no });

    public void ShowSkipIllustration(Action? callback) =>
        OpenCWYesNo(new Dialog(TextID.BtnBackToSkip) { Title = TextID.TipTitle, Yes = callback });

    /// <summary>
    /// Both answers end in GoHome, and Yes only adds a visit to the page. The callback runs after
    /// BackToStart has been called, and may be null.
    /// </summary>
    public void ShowCongratulation(Action? callback)
    {
        OpenCWYesNo(new Dialog(TextID.CongratulationContent)
        {
            Title = TextID.CongratulationTitle,
            Yes = () =>
            {
                OutsidePage.Open(AppConst.LikeUrl);
                GoHome();
            },
            No = GoHome,
        });

        void GoHome()
        {
            GameManager.Instance.BackToStart();
            callback?.Invoke();
        }
    }

    public void ShowGameOver() => OpenCWOk(new Dialog(Texts.GameOver)
    {
        Title = TextID.CongratulationTitle,
        YesLabel = Texts.GameOverButton,
        Yes = GameManager.Instance.BackToStart,
    });

    public void ShowPrisonBreak(Action? callback) => OpenCWYesNo(new Dialog(() => "是否现在需要越狱！") { Yes = callback });

    public void ConfirmChooseBird(Action? callback) =>
        OpenCWYesNo(new Dialog(TextID.BtnConfirmBird) { Title = TextID.TipTitle, Yes = callback });

    public void ShowConnectionFailed()
    {
        // No Yes action is given, so OK does nothing but close the window.
        OpenCWOk(new Dialog(TextID.ConnectionFailedContent) { Title = TextID.ConnectionFailedTitle });
        UIRoot.Instance.CloseLoading(fade: false);
    }

    public void ShowAdEnough() => OpenCWOk(new Dialog(TextID.AdEnough));

    public void ShowAdNotReady() => OpenCWOk(new Dialog(TextID.AdNotReady));
}
