/*
 * Ties the buttons and labels of the in-game HUD to the rest of the game. Init must run first, as
 * it creates Buttons and the tweens that the frame update and the hint window rely on; Open then
 * brings gold, language picture and free-gold button up to date. Skip and reset calls pass to
 * PuzzleButtons, which holds the price and callbacks. BtnSkiipRestActive switches only the scene
 * objects, so a button without a callback keeps its graphic disabled even when set active.
 */
namespace Tarnhold.Game;

/// <summary>The HUD: gold, hints, settings, and the skip and reset buttons of locks that lie in the room.</summary>
public sealed partial class Window_Common : WindowBase, IPuzzleButtons, IChecksContent
{
    public Image m_SkipImage = null!;
    public Label m_SkipText = null!;
    public Image m_ResetImage = null!;
    public Label m_GoldText = null!;
    public Button m_BtnFreeGold = null!;
    public Image m_FreeGoldImage = null!;

    /// <summary>The free-gold button for Chinese, for Japanese, and for the other languages.</summary>
    public Picture[] m_freeSprite = [];

    public Label? m_MissionNameText;
    public string m_MissionNameID = "";
    public SceneObject? m_LuckyObj;

    /// <summary>
    /// Null when the window manager finds no HUD, so callers need a null check.
    /// </summary>
    public static Window_Common? Existing => WindowManager.Instance.FindWindow<Window_Common>(WindowName.Window_Common);

    public PuzzleButtons Buttons { get; private set; } = null!;

    public override void Init(WindowName name)
    {
        base.Init(name);
        // The constructor hides both buttons, so the HUD starts without them until a lock lends
        // its callbacks.
        Buttons = new PuzzleButtons(m_SkipImage, m_SkipText, m_ResetImage);
        BuildClickEffect();
        BuildTipsAnimation();
    }

    public override void Open()
    {
        base.Open();
        // The language may have changed on the start window, or the save been deleted.
        RefreshToalGold();
        RefreshLanguageText();
        // Worked out at each opening, which overrides an earlier HideFreeGold if free gold is
        // available again.
        m_BtnFreeGold.SceneObject.Active = !FreeGold.IsUsedUp;
    }

    public void RefreshToalGold() => m_GoldText.Text = GameDataManager.Gold.ToText();

    /// <summary>
    /// The order of m_freeSprite matters: Chinese takes index 0, Japanese 1, and English or any
    /// other code 2. A shorter array would throw here, which is what FindContentProblems checks
    /// for.
    /// </summary>
    public void RefreshLanguageText() =>
        m_FreeGoldImage.Picture = m_freeSprite[Language.Choose(chinese: 0, japanese: 1, other: 2)];

    /// <summary>The HUD does not name the room.</summary>
    public void RefreshName(MissionBase mission)
    {
    }

    public void HideFreeGold() => m_BtnFreeGold.SceneObject.Active = false;

    public void ShowSkipBtn(int price, Action skip) => Buttons.ShowSkip(price, skip);

    public void HideSkipBtn() => Buttons.HideSkip();

    public void ShowResetBtn(Action reset) => Buttons.ShowReset(reset);

    public void HideReset() => Buttons.HideReset();

    /// <summary>Shows or hides both buttons, which keep their callbacks.</summary>
    public void BtnSkiipRestActive(bool isActive) =>
        m_SkipImage.SceneObject.Active = m_ResetImage.SceneObject.Active = isActive;

    /// <summary>
    /// Plays no click itself, because PressSkip and PressReset already do.
    /// </summary>
    public void Btn_Skip() => Buttons.PressSkip();

    public void Btn_Reset() => Buttons.PressReset();

    public void Btn_Help()
    {
        SoundManager.Click();
        WindowManager.Instance.OpenWindow<Window_AlreadyBuyTip>(WindowName.Window_AlreadyBuyTip);
    }

    public void Btn_BackToStart()
    {
        SoundManager.Click();
        Window_Setting.OpenWindow(inGame: true);
    }

    public void Btn_PanelClose()
    {
        SoundManager.Click();
        MissionManager.Instance.ClosePanel();
    }

    public void Btn_PopClose()
    {
        SoundManager.Click();
        MissionManager.Instance.ClosePop();
    }

    public void Btn_FreeGold()
    {
        SoundManager.Click();
        // The free channel pays out at once, while the others ask through a dialog first. Both use
        // the same amount.
        if (GameManager.Instance.m_GameChannel == GameChannel.Free)
            Purse.Reward(FreeGold.GoldPerAd);
        else
            Window_CW.OpenWindow().ShowADConfirm(FreeGold.GoldPerAd);
    }

    public void Btn_GoStore()
    {
        SoundManager.Click();
        Window_Store.OpenWindow();
    }

    /// <summary>This chapter has no lucky draw.</summary>
    public void Btn_Lucky()
    {
    }

    /// <summary>For developers.</summary>
    public void GoBack() => GameDataManager.DeleteLasetData();

    public IEnumerable<string> FindContentProblems()
    {
        // As an iterator, this check runs only when the result is enumerated.
        if (m_freeSprite.Length != 3)
            yield return "m_freeSprite needs three pictures: Chinese, Japanese and other.";
    }

    protected override void OnLanguageChanged() => RefreshLanguageText();
}
