/*
 * Sells a first hint, then hands over to the pages of bought hints. A press on the buy button with
 * gold in the purse looks for a hint, pays for it through TryBuy and lets EnterTip rebuild the
 * pages. With no gold it opens the dialog about that and closes the window. The hint is looked up
 * anew at each press, so none is remembered in between.
 */
namespace Tarnhold.Game;

/// <summary>The panel that sells a room's first hint, for a hint table that is numbered by room.</summary>
public sealed partial class Window_AlreadyBuyTip
{
    private const int HintIdsPerRoom = 1000;

    public Image? m_yesGoldImage;
    public Label? m_freeText;
    public SceneObject? noHintPanel;
    public Label? m_noHintTitle;
    public Label? m_useGold;
    public Label? firstCcontentText;
    public Label? m_firstBuyBtnText;

    private SceneObject? firstBuyPanel;

    public void Btn_FirstPanelClose() => Close();

    public void Btn_FirstPanelBuyTip()
    {
        if (GameDataManager.Gold > 0)
        {
            OnBtnBuyPuzzles();
            return;
        }

        Window_CW.OpenWindow().ShowGoldNotEnough();
        Close();
    }

    private void OnBtnBuyPuzzles()
    {
        SoundManager.Click();
        if (EnterFisrtTip() is { } hint && TryBuy(hint))
            EnterTip();
    }

    /// <summary>Offers the first hint on sale from the current room on, and returns it.</summary>
    private TipsInfo? EnterFisrtTip()
    {
        RefreshToalGold();
        // Room index 0 starts at id 1000 and index 2 at 3000. The search has no upper bound, so
        // when the room has no hint left to sell it goes on to higher ids.
        int firstId = HintIdsPerRoom * (MissionManager.Instance.MissionIndexNow + 1);
        if (nowTipsInfo.Find(each => each.ID >= firstId && !each.unlock && each.IsOfUse()) is not { } hint)
        {
            noHintPanel?.Active = true;
            m_noHintTitle?.SetText(TextID.BtnNoHintTitle);
            return null;
        }

        bool isFree = hint.useGold <= 0;
        firstCcontentText?.Text = Language.GetText(TextID.UseGoldContent, hint.useGold);
        m_freeText?.Text = isFree ? Language.GetText(Texts.FreeHint) : "";
        m_firstBuyBtnText?.Text = isFree ? "" : hint.useGold.ToText();
        m_yesGoldImage?.SceneObject.Active = !isFree;
        return hint;
    }
}
