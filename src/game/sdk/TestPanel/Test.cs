/*
 * Runs one SDK operation for each button: ads through AdManager, the web page through VSDK, phone
 * settings through Tools and tracking events through two adapters. Start has to come first,
 * because it stores the label, initialises VSDK and installs the callbacks by which notification
 * taps and ad closings come back. Texts meant for the tester end in Show, which logs them and
 * writes them to the label while it exists; other steps only log. The label and the level counter
 * are static state, shared by all callers.
 */
namespace Tarnhold.Game.V_SDK;

/// <summary>
/// The operations behind the buttons of the SDK's test scene. What happened is shown in one status label, and
/// logged.
/// </summary>
public static class Test
{
    /// <summary>
    /// One text for both the AdManager callback and the RewardClose event, so a closing that
    /// arrives by both routes leaves the same line on the label.
    /// </summary>
    public const string RewardClosed = "激励视频关闭了";

    private static readonly PerRun<Label?> s_text = new();
    private static readonly PerRun<int> s_level = new();

    public static Label? m_Text => s_text.Value;

    /// <summary>The level of the last level event.</summary>
    public static int level => s_level.Value;

    public static void Start(Label? text)
    {
        // Stored before Init, so a Show during initialisation already finds the label. Null is
        // accepted, and Show then only logs.
        s_text.Value = text;
        VSDK.Instance.Init();
        // Assigned, not added: this takes the place of an earlier handler, as does the
        // OnRewardClose assignment below. The id it receives is the one the notification was sent
        // with, so the test scene's own reads 1.
        LocalNotification.OnNotificationClick = id =>
        {
            Log.i("============OnNotificationClick======================:" + id);
            Show("这是点击通知的ID:" + id);
        };
        AdManager.OnRewardClose = () => Show(RewardClosed);

        // Without an owner these two are dropped at the first send of their key, as the bus does with such.
        EventCenter.SetEvent(null, EventCenterName.RewardClose, _ => Show(RewardClosed));
        EventCenter.AddEvent(
            null,
            EventCenterName.PlayVideoName,
            name => Log.i(string.Format("=========================播放 {0} 广告", name)));
        Log.i("AppVersionCode:" + Tools.GetAppVersionCode());
        Log.i("=========Test.Start()==============");
    }

    public static void Btn_ShowBanner() => AdManager.Instance.ShowBannerAd();

    public static void Btn_HideBanner()
    {
        AdManager.Instance.HideBannerAd();
        Show("隐藏底部广告");
    }

    public static void Btn_ShowInter()
    {
        // An ad that is not ready is reported in the log alone; the label keeps its last text.
        if (AdManager.Instance.IsInterAdOk(ADTYPE.A_Auto))
            AdManager.Instance.ShowInterstitialAd(ADTYPE.A_Auto);
        else
            Log.i("插页广告未准备好");
    }

    public static void Btn_ShowCubeAd() => AdManager.Instance.ShowClueAd();

    public static void Btn_HideCubeAd() => AdManager.Instance.HideClueAd();

    public static void Btn_ShowRewardAd()
    {
        // If no ad is ready the press changes neither label nor log. Otherwise the reward text
        // appears when the callback runs, not when ShowRewardAd returns.
        if (AdManager.Instance.IsRewardAdOk(ADTYPE.A_Auto))
            AdManager.Instance.ShowRewardAd(_ => Show("服务器配置广告->发放了奖励"), ADTYPE.A_Config);
    }

    public static void Btn_VungleRewardAd()
    {
        // Asks about the same ad type that is shown below, so a ready ad of another type does not
        // let the call through. The reward is only logged.
        if (!AdManager.Instance.IsRewardAdOk(ADTYPE.A_VungleAd))
            return;

        Log.i("-----ad----");
        AdManager.Instance.ShowRewardAd(_ => Log.i("发放奖励物品"), ADTYPE.A_VungleAd);
    }

    public static void Btn_ShowFeedAd() => AdManager.Instance.ShowExpressFeedAd(ADTYPE.A_Auto);

    public static void Btn_HideFeedAd() => AdManager.Instance.HideExpressFeedAd();

    public static void ShowWeb(string Url) => VSDK.Instance.ShowWeb(Url);

    public static void Btn_IsNotificationOpen() => Show(Tools.IsNotificationOpen() ? "通知打开了" : "通知未打开");

    public static void Btn_OpenNotificationSetting() => Tools.OpenNotificationSetting();

    public static void Btn_InitBDTrack()
    {
    }

    public static void OnApplicationPause(bool isPaused)
    {
    }

    // The tracking networks are not carried by this build: their calls do nothing.
    public static void Btn_loginEvent() => BDTrackAdapter.loginEventByMethod("teacher_login", true);

    /// <summary>
    /// The increment comes before the call, so level already holds the number being sent, and two
    /// presses never send the same one.
    /// </summary>
    public static void Btn_updateLevelEvent() => BDTrackAdapter.updateLevelEventWithLevel(++s_level.Value);

    public static void Btn_questEvent() => BDTrackAdapter.questEventWithQuestID("questid_1", true);

    public static void Btn_checkoutEvent() => BDTrackAdapter.checkoutEvent("buy_hp", true);

    public static void Btn_purchaseEvent() => BDTrackAdapter.purchaseEvent("buy_hp", true);

    /// <summary>
    /// A raw string literal, so the quotes inside the JSON need no escaping.
    /// </summary>
    public static void Btn_EventV3() => BDTrackAdapter.EventV3("test_eventid", """{"lookvideo1":"testvalue"}""");

    /// <summary>
    /// Each index from 0 to 13 makes one adapter call with fixed sample values. There is no default
    /// case, so any other index, such as the -1 for unreadable text, does nothing. The button "GDT
    /// 6", for example, arrives as 6 and reports level 1, independent of the counter that
    /// Btn_updateLevelEvent raises.
    /// </summary>
    public static void Btn_GDTActionTrack(int index)
    {
        switch (index)
        {
            case 0:
                GDTActionTrackAdapter.Init();
                break;
            case 1:
                GDTActionTrackAdapter.registerEventByMethod("APP", true);
                break;
            case 2:
                GDTActionTrackAdapter.loginEventByMethod("APPLogin", true);
                break;
            case 3:
                GDTActionTrackAdapter.reportBindSocialAccountEventByMethod("QQ", true);
                break;
            case 4:
                GDTActionTrackAdapter.reportFinishQuestActionWithQuestID("1_1001", true);
                break;
            case 5:
                GDTActionTrackAdapter.reportCreateRoleActionWithRole("CreateRole001");
                break;
            case 6:
                GDTActionTrackAdapter.reportUpgradeLevelActionWithLevel(1);
                break;
            case 7:
                GDTActionTrackAdapter.reportViewContentActionWithContentType("皮肤");
                break;
            case 8:
                GDTActionTrackAdapter.reportAddingToCartActionWithContentType("皮肤", true);
                break;
            case 9:
                GDTActionTrackAdapter.reportCheckoutActionWithContentType("皮肤", true);
                break;
            case 10:
                GDTActionTrackAdapter.reportPurchaseActionWithContentType("皮肤", true);
                break;
            case 11:
                GDTActionTrackAdapter.reportAddPaymentChannelActionWithChannel("支付宝", true);
                break;
            case 12:
                GDTActionTrackAdapter.reportRateActionWithRate(4.5f);
                break;
            case 13:
                GDTActionTrackAdapter.reportShareActionWithChannel("QQ", true);
                break;
        }
    }

    // Result actions of networks that no button offers.
    public static void OnGdtReward(bool isDone) => Show("广点通 发放奖励物品");

    public static void OnAdmobReward(bool isDone) => Show("admob 发放奖励物品");

    public static void OnReward(bool isDone) => Log.i("发放奖励物品");

    /// <summary>Puts the text on the status line, and in the log.</summary>
    public static void Show(string text)
    {
        // Logged before the label is looked at, so the text is kept even when there is no label to
        // show it.
        Log.i(text);
        // The static reference can outlive the scene that owned the label, and an ad or
        // notification callback may come after that. The pattern rejects both null and a destroyed
        // label, and reads m_Text only once.
        if (m_Text is { IsDestroyed: false } label)
            label.Text = text;
    }
}
