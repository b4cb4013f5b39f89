/*
 * Shows the player's gold and two ways to earn more, whose buttons here only open a confirm dialog
 * in Window_CW. Init prepares the layout once, and Open then brings gold, texts and buttons up to
 * date at each showing. Purse also refreshes the count through Existing, which is null until the
 * window has been created, so a reward need not open the store.
 */
namespace Tarnhold.Game;

/// <summary>Offers gold for watching an ad and, once, for rating the game.</summary>
public sealed class Window_Store : WindowBase
{
    /// <summary>
    /// Used for both the label and the dialog, so that the two name the same sum.
    /// </summary>
    private const int RatingGold = 2;

    public Label m_TitleText = null!;
    public Label m_GoldCount = null!;
    public Label m_BtnAppraiseText = null!;
    public Label m_BtnFreeGoldText = null!;
    public Node m_MaskTrans = null!;
    public Button m_BtnFreeGold = null!;
    public Button m_BtnAprise = null!;

    /// <summary>Says what a rating earns. By default "bgImage/TitleText" under the rating button.</summary>
    public Label? m_apriseText;

    private int m_NowLanguage;
    private Vector2 initPos;

    public static Window_Store? Existing => WindowManager.Instance.FindWindow<Window_Store>(WindowName.Window_Store);

    public static Window_Store OpenWindow() => WindowManager.Instance.OpenWindow<Window_Store>(WindowName.Window_Store);

    public override void Init(WindowName name)
    {
        base.Init(name);
        UIRoot.Instance.FillScreen(m_MaskTrans);
        // Taken once with the offset included, so that setting it again at each Open cannot add
        // the offset twice.
        initPos = Node.AnchoredPosition + new Vector2(0, UIRoot.Instance.iphoneXMoveY);
        m_apriseText ??= m_BtnAprise.Node.Find("bgImage/TitleText")?.SceneObject.Find<Label>();
    }

    public override void Open()
    {
        base.Open();
        RefreshGold();
        // A language change made while the store was closed did not reach it, because the window
        // listens only while it is enabled.
        RefreshLanguage();
        m_BtnAprise.SceneObject.Active = !GameDataManager.IsAppraise && Flags.CellUnlocked.IsSet;
        m_BtnFreeGold.SceneObject.Active = !FreeGold.IsUsedUp;
        Node.AnchoredPosition = initPos;
    }

    public void RefreshGold() => m_GoldCount.Text = GameDataManager.Gold.ToText();

    public void RefreshLanguage()
    {
        // Every Open comes through here, so the texts are set only when the language differs from
        // the last one used.
        if (m_NowLanguage == Language.Language)
            return;

        m_NowLanguage = Language.Language;
        m_TitleText.SetText(TextID.StoreTitle);
        m_BtnFreeGoldText.SetText(TextID.BtnFreeGold);
        m_BtnAppraiseText.SetText(TextID.BtnAppraise);
        m_apriseText?.Text = Language.GetText(Texts.RatingReward, RatingGold);
    }

    public void HideFreeGold() => m_BtnFreeGold.SceneObject.Active = false;

    public void HideAppraise() => m_BtnAprise.SceneObject.Active = false;

    public void Btn_FreeGold()
    {
        SoundManager.Click();
        Window_CW.OpenWindow().ShowADConfirm(FreeGold.GoldPerAd);
    }

    public void Btn_Appraise()
    {
        SoundManager.Click();
        Window_CW.OpenWindow().ShowAppraiseConfirm(RatingGold);
    }

    /// <summary>For developers.</summary>
    public void addGold()
    {
        GameDataManager.Gold += 100;
        RefreshGold();
    }

    /// <summary>For developers.</summary>
    public void Btn_DeleteInfos() => GameDataManager.DeleteSave();

    protected override void OnLanguageChanged() => RefreshLanguage();
}
