/*
 * Holds the confirm window's dialogs about gold: spending it, running short of it, and earning it
 * through an ad or a rating. Purchases go through Purse.Buy with the caller's callback, and ad
 * rewards through FreeGold. While FreeGold reports a pause, ShowADConfirm turns the window into a
 * countdown whose text CountdownMessage builds anew at each refresh.
 */
namespace Tarnhold.Game;

public sealed partial class Window_CW
{
    public void ShowGoldNotEnough() => OpenCWOk(new Dialog(TextID.GoldNotEnough)
    {
        YesLabel = TextID.BtnGetGold.ToId(),
        Yes = () =>
        {
            WindowManager.Instance.CloseIfOpen(WindowName.Window_AlreadyBuyTip);
            Window_Store.OpenWindow();
        },
    });

    public void ShowUseGoldConfirm(int price, Action yesCallback)
    {
        // Gold equal to the price is enough. The comparison is made when the dialog is requested,
        // before the player confirms.
        if (GameDataManager.Gold < price)
            ShowGoldNotEnough();
        else
            OpenCWYesNo(new Dialog(TextID.UseGoldContent, price) { Yes = () => Purse.Buy(price, yesCallback) });
    }

    public void ShowSkipConfirm(int price, Action yesCallback) => OpenCWYesNo(new Dialog(TextID.SkipContent, price)
    {
        YesLabel = TextID.BtnSkip.ToId(),
        Yes = () => Purse.Buy(price, yesCallback),
    });

    /// <summary>Offers gold for an ad or, during a pause, counts down to the next offer.</summary>
    public void ShowADConfirm(int gold)
    {
        EngineLog.Info("GameDataManager.AdCount" + GameDataManager.AdCount);
        long? pause = FreeGold.PauseSecondsLeft;
        if (pause > 0)
        {
            OpenCWOk(new Dialog(CountdownMessage));
            // Must come after OpenCWOk, because Show clears this flag. Once set, it makes OnFrame
            // rewrite the message every second.
            m_isUpdate = true;
            return;
        }

        // Here the pause is either null, meaning there is none, or has run down to zero or below
        // and still has to be ended before the offer.
        if (pause is not null)
            FreeGold.EndPause();

        OpenCWYesNo(new Dialog(TextID.AdRewardGold, gold)
        {
            Title = TextID.TrapedTitle,
            Yes = () => AdManager.Instance.ShowRewardAd(watched => OnAdResult(watched, gold), ADTYPE.A_Auto),
        });
    }

    public void ShowAppraiseConfirm(int gold) => OpenCWYesNo(new Dialog(TextID.ApriseContent, gold)
    {
        Yes = () =>
        {
            OutsidePage.Open(AppConst.LikeUrl);

            // The mark and the gold are saved together; only the telling waits for the next frame.
            GameDataManager.IsAppraise = true;
            GameDataManager.Gold += gold;
            // The whole number 1 picks the overload that counts frames; 1f would pick the one that
            // waits a second.
            CoroutineManager.Instance.DelayStart(1, () =>
            {
                Purse.Announce(gold);
                Window_Store.Existing?.HideAppraise();
            });
        },
    });

    /// <summary>
    /// The confirm window closed when Yes was pressed, before the ad was requested, so a message
    /// about an unfinished ad has to open it again.
    /// </summary>
    private static void OnAdResult(bool watched, int gold)
    {
        if (watched)
            FreeGold.PayOut(gold);
        else
            OpenWindow().OpenCWOk(new Dialog(Texts.AdNotFinished) { Title = TextID.TipTitle });
    }

    private static string CountdownMessage()
    {
        // No pause or a negative rest counts as zero, so the display stops at 00:00:00. For 3725
        // seconds the parts are 3725 / 3600 = 1, 3725 / 60 % 60 = 2 and 3725 % 60 = 5, which gives
        // 01:02:05.
        long seconds = Math.Max(0, FreeGold.PauseSecondsLeft ?? 0);
        string time = $"{seconds / 3600:00}:{seconds / 60 % 60:00}:{seconds % 60:00}";
        return Language.GetText(TextID.GiftBagTimeWait).Replace("[num]", time);
    }
}
