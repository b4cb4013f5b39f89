/*
 * Shows the player's bought hints one page at a time and sells the next one from the last page.
 * Opening runs EnterTip, which copies the unlocked hints of the shared tip data into _bought,
 * picks a page, and closes the window if there is none. Page changes go through ShowImage, which
 * keeps nowIndex and redraws picture, text, arrows and price together. A purchase runs from
 * CheckBuy through TryBuy, which unlocks and saves the hint, to NowUnlockImage, which appends its
 * page.
 */
namespace Tarnhold.Game;

/// <summary>Pages through the hints that were bought. On the last one, Next buys another.</summary>
public sealed partial class Window_AlreadyBuyTip : WindowBase
{
    private const float BackdropAlpha = 100 / 255f;

    public Image? m_TipsPanelCloseButton;
    public Image m_TipImage = null!;
    public Node? m_TipImageConent;
    public Image m_BtnPreImage = null!;
    public Image m_BtnNextImage = null!;

    /// <summary>Shows the hint's number.</summary>
    public Label m_PicName = null!;

    public Image m_MaskImage = null!;

    /// <summary>The price marker beside Next.</summary>
    public SceneObject m_NextBuyImage = null!;

    public Label m_NextTipGold = null!;
    public Label m_TotalGoldText = null!;
    public Image m_completedImage = null!;
    public Label m_showTipsText = null!;

    /// <summary>
    /// A working copy in page order, rebuilt by EnterTip and emptied by Close. The unlock flags in
    /// the tip data remain the record of what was bought.
    /// </summary>
    private readonly List<TipsInfo> _bought = [];
    private SceneObject? tipPanel;
    private AspectFitter? m_AspectRatioFitter;
    private SceneObject? _tagCoin;
    private SceneObject? _tagFree;
    private int nowIndex;

    /// <summary>
    /// Read afresh on each use, so the window holds no reference to an older list.
    /// </summary>
    private static List<TipsInfo> nowTipsInfo => GameDataManager.tipData.tipConsume;

    private bool IsOnLast => nowIndex == _bought.Count - 1;

    public override void Open()
    {
        base.Open();
        EnterTip();
        Window_Common.Existing?.StopTipsAnimation();
    }

    public override void Close()
    {
        base.Close();
        nowIndex = 0;
        // With no pages left, a language change on the closed window reaches ShowImage and returns
        // at its range check.
        _bought.Clear();
        Window_Common.Existing?.PlayTipsAnimation();
        Window_Chat.ChargeStartChat(Chats.HowHintsWork);
    }

    public void OnBtnPreTouch()
    {
        SoundManager.Click();
        // On the first page this asks for index -1, which ShowImage ignores.
        ShowImage(nowIndex - 1);
    }

    public void OnBtnNextTouch()
    {
        SoundManager.Click();
        if (!IsOnLast)
        {
            ShowImage(nowIndex + 1);
            if (!IsOnLast)
                EngineLog.Info("===========OnBtnNextTouch===========1");
        }
        else if (CheckBuy() is { } hint && TryBuy(hint))
        {
            // Runs only after a successful purchase, since a failed one has closed the window and
            // emptied _bought.
            NowUnlockImage(hint.ID);
        }
    }

    public void Btn_GoStore()
    {
        Window_Store.OpenWindow();
        Close();
    }

    public void RefreshToalGold()
    {
        m_TotalGoldText.Text = GameDataManager.Gold.ToText();
        m_useGold?.Text = m_TotalGoldText.Text;
    }

    /// <summary>Adds a hint that has just been bought, and shows it.</summary>
    public void NowUnlockImage(int id)
    {
        if (GameDataManager.tipData.GetTipInfoByID(id) is not { } hint)
            return;

        _bought.Add(hint);
        ShowImage(_bought.Count - 1);
    }

    public void ShowLastImage()
    {
        // With an empty list this asks for index -1, and the page stays as it was.
        ShowImage(_bought.Count - 1);
        m_MaskImage.Alpha = BackdropAlpha;
    }

    protected override void OnCreate()
    {
        tipPanel = Node.Find("TipsPanel")?.SceneObject;
        firstBuyPanel = Node.Find("FirstBuyPanel")?.SceneObject;
        noHintPanel?.Active = false;
        m_AspectRatioFitter = m_TipImage.Find<AspectFitter>();
        _tagCoin = m_NextBuyImage.Node.Find("tag-coin")?.SceneObject;
        _tagFree = m_NextBuyImage.Node.Find("tag-free")?.SceneObject;
    }

    /// <summary>
    /// Redraws the current page, because its text and price were written in the former language.
    /// </summary>
    protected override void OnLanguageChanged() => ShowImage(nowIndex);

    /// <summary>The hint on sale: the first that is neither bought nor needless.</summary>
    private static TipsInfo? CheckBuy() => nowTipsInfo.Find(hint => !hint.unlock && hint.IsOfUse());

    /// <summary>Opens on the first bought hint whose puzzle is still unsolved.</summary>
    private void EnterTip()
    {
        tipPanel?.Active = true;
        firstBuyPanel?.Active = false;
        _bought.Clear();
        _bought.AddRange(nowTipsInfo.Where(hint => hint.unlock));
        if (_bought.Count == 0)
        {
            Close();
            return;
        }

        // With four bought hints, an unsolved one at index 1 opens page 1. No match (-1) or a
        // match at index 3 both lead to the last page, where Next can sell another.
        int unsolved = _bought.FindIndex(hint => hint.IsOfUse());
        if (unsolved >= 0 && unsolved < _bought.Count - 1)
            ShowImage(unsolved);
        else
            ShowLastImage();
        RefreshToalGold();
    }

    private void ShowImage(int index)
    {
        if (index < 0 || index >= _bought.Count)
            return;

        // Must be set before IsOnLast is read below, which compares it with the page count.
        nowIndex = index;
        TipsInfo hint = _bought[index];
        HintPicture.Show(m_TipImage, m_AspectRatioFitter, m_TipImageConent, hint.picName);
        m_PicName.Text = hint.ID.ToText();
        m_showTipsText.SetText(hint.picName);
        m_completedImage.SceneObject.Active = hint.IsCompleted();

        // Only the last page can sell. With three bought hints, index 1 shows both arrows and no
        // price; index 2 shows Next only if a hint is left to buy, with its price beside it.
        TipsInfo? onSale = IsOnLast ? CheckBuy() : null;
        m_BtnPreImage.SceneObject.Active = index > 0;
        m_BtnNextImage.SceneObject.Active = !IsOnLast || onSale is not null;
        m_NextBuyImage.Active = onSale is not null;
        // With nothing on sale the price 0 selects the free tag, but that tag lies under
        // m_NextBuyImage, which was just hidden.
        ShowPrice(onSale?.useGold ?? 0);
    }

    /// <summary>A free hint says so in words: a bare "0" beside a coin reads as the price of the page shown.</summary>
    private void ShowPrice(int price)
    {
        bool isFree = price <= 0;
        m_NextTipGold.Text = isFree ? "" : price.ToText();
        _tagCoin?.Active = !isFree;
        _tagFree?.Active = isFree;
    }

    /// <summary>Without the gold for it, the window makes way for the dialog that says so.</summary>
    private bool TryBuy(TipsInfo hint)
    {
        // The unlock and the save travel as a callback, so that Purse ties them to the payment.
        // Callers must go on only when this returns true, as the other outcome closes the window.
        bool isBought = Purse.Buy(hint.useGold, () =>
        {
            hint.unlock = true;
            GameDataManager.SaveTipData(GameDataManager.tipData);
        });
        if (isBought)
            RefreshToalGold();
        else
            Close();
        return isBought;
    }
}
