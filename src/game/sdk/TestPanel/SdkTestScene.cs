/*
 * Draws a five-column grid of buttons and runs the pressed button's action on this component.
 * OnStart hands the status label to V_SDK.Test, which keeps it and writes results there, so a
 * label assigned later is not picked up. OnGui then walks the static button table; an entry calls
 * a method of this class, which forwards to V_SDK.Test or, for sending and cancelling
 * notifications, to LocalNotification. The table is shared by all instances, so its actions
 * receive the scene as an argument instead of capturing one.
 */
namespace Tarnhold.Game;

/// <summary>
/// The SDK's test scene: a grid of buttons that hand on to <see cref="V_SDK.Test"/>, and a few more that try the
/// phone's notifications.
/// </summary>
public sealed class SdkTestScene : Component
{
    /// <summary>
    /// Sending and cancelling use this same id, so the cancel button reaches the notification that
    /// the send button scheduled.
    /// </summary>
    public const int NotificationId = 1;
    public const int NotificationSeconds = 5;

    private const int Columns = 5;
    private const float ButtonWidth = 280;
    private const float ButtonHeight = 56;
    private const float Spacing = 14;
    private const float Top = 130;
    private const float FontSize = 22;

    /// <summary>
    /// Table order is screen order, left to right and then down. The 21 written entries and 14
    /// generated ones make 35, or seven full rows. The generated range 0 to 13 mirrors the cases of
    /// Test.Btn_GDTActionTrack, so a new case there needs a larger count here. The privacy address
    /// sits inside its lambda and is therefore read at the press, not when the table is built.
    /// </summary>
    private static readonly (string Caption, Action<SdkTestScene> Press)[] s_buttons =
    [
        ("Show banner", scene => scene.ShowBanner()),
        ("Hide banner", scene => scene.HideBanner()),
        ("Interstitial", scene => scene.ShowInter()),
        ("Show cube ad", scene => scene.ShowCubeAd()),
        ("Hide cube ad", scene => scene.HideCubeAd()),
        ("Rewarded ad", scene => scene.ShowRewardAd()),
        ("Vungle rewarded", scene => scene.VungleRewardAd()),
        ("Show feed ad", scene => scene.ShowFeedAd()),
        ("Hide feed ad", scene => scene.HideFeedAd()),
        ("Privacy page", scene => scene.ShowWeb(BuildSetting.Setting.privacyUrl)),
        ("Notifications on?", scene => scene.IsNotificationOpen()),
        ("Notification settings", scene => scene.OpenNotificationSetting()),
        ($"Notify in {NotificationSeconds} s", scene => scene.SendNotification($"{NotificationSeconds}")),
        ("Cancel notification", scene => scene.CancelNotification()),
        ("Clear notifications", scene => scene.ClearNotifications()),
        ("Login event", scene => scene.LoginEvent()),
        ("Level event", scene => scene.UpdateLevelEvent()),
        ("Quest event", scene => scene.QuestEvent()),
        ("Checkout event", scene => scene.CheckoutEvent()),
        ("Purchase event", scene => scene.PurchaseEvent()),
        ("Event V3", scene => scene.EventV3()),
        .. Enumerable.Range(0, 14).Select(index => ($"GDT {index}", (Action<SdkTestScene>)(scene =>
            scene.GdtActionTrack($"{index}")))),
    ];

    public Label status = null!;

    public void ShowBanner() => V_SDK.Test.Btn_ShowBanner();

    public void HideBanner() => V_SDK.Test.Btn_HideBanner();

    public void ShowInter() => V_SDK.Test.Btn_ShowInter();

    public void ShowCubeAd() => V_SDK.Test.Btn_ShowCubeAd();

    public void HideCubeAd() => V_SDK.Test.Btn_HideCubeAd();

    public void ShowRewardAd() => V_SDK.Test.Btn_ShowRewardAd();

    public void VungleRewardAd() => V_SDK.Test.Btn_VungleRewardAd();

    public void ShowFeedAd() => V_SDK.Test.Btn_ShowFeedAd();

    public void HideFeedAd() => V_SDK.Test.Btn_HideFeedAd();

    public void ShowWeb(string url) => V_SDK.Test.ShowWeb(url);

    public void IsNotificationOpen() => V_SDK.Test.Btn_IsNotificationOpen();

    public void OpenNotificationSetting() => V_SDK.Test.Btn_OpenNotificationSetting();

    public void LoginEvent() => V_SDK.Test.Btn_loginEvent();

    public void UpdateLevelEvent() => V_SDK.Test.Btn_updateLevelEvent();

    public void QuestEvent() => V_SDK.Test.Btn_questEvent();

    public void CheckoutEvent() => V_SDK.Test.Btn_checkoutEvent();

    public void PurchaseEvent() => V_SDK.Test.Btn_purchaseEvent();

    public void EventV3() => V_SDK.Test.Btn_EventV3();

    /// <summary>
    /// The -1 given to ToInt matches no case in Btn_GDTActionTrack, whereas 0 would run its Init
    /// case.
    /// </summary>
    public void GdtActionTrack(string index) => V_SDK.Test.Btn_GDTActionTrack(index.ToInt(-1));

    /// <summary>A notification in that many seconds; its tap comes back to the status line.</summary>
    public void SendNotification(string seconds)
    {
        LocalNotification.SendNotification(
            NotificationId, seconds.ToInt(), "Tarnhold", "The warden has left the door ajar.");
        // With the grid's "5" the status line reads "1: 5s". A later tap arrives through the
        // handler that Test.Start installed.
        V_SDK.Test.Show($"{NotificationId}: {seconds.ToInt()}s");
    }

    public void CancelNotification() => LocalNotification.CancelNotification(NotificationId);

    public void ClearNotifications() => LocalNotification.ClearNotifications();

    protected override void OnStart() => V_SDK.Test.Start(status);

    protected override void OnGui()
    {
        // Centres the grid: five buttons and four gaps take 5 * 280 + 4 * 14 = 1456, so a screen
        // 1920 wide leaves 232 on the left.
        float left = (App.ScreenSize.X - Columns * ButtonWidth - (Columns - 1) * Spacing) / 2;
        for (int i = 0; i < s_buttons.Length; i++)
        {
            // Both operands are integers, so the remainder gives the column and the division drops
            // its fraction to give the row. Button 7 is column 2, row 1: x = 2 * 294 = 588 and y =
            // 70, which Top moves to 200.
            var place = new Vector2(i % Columns * (ButtonWidth + Spacing), i / Columns * (ButtonHeight + Spacing));
            var rect = new Rect(left + place.X, Top + place.Y, ButtonWidth, ButtonHeight);
            // Button both draws and reports the press, so the action runs in the middle of the
            // drawing loop, and the buttons after it are drawn once it returns.
            if (Gui.Button(rect, s_buttons[i].Caption, FontSize))
                s_buttons[i].Press(this);
        }
    }
}
