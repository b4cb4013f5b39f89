/*
 * Checks the channel's config for conversion-tracking ids and alerts if it finds one. Only Init
 * does any work: the other methods accept their arguments and discard them, so game code can
 * report registrations, levels or purchases without testing whether tracking is present.
 */
namespace Tarnhold.Game;

/// <summary>Conversion tracking that this build does not carry. It only objects to configured ids.</summary>
public static class GDTActionTrackAdapter
{
    public static void Init()
    {
        // Either the app id or the secret key triggers the alert. GDTActionChannel is not looked
        // at, so a channel set alone raises nothing, and neither does a missing config.
        if (AnalyzeAsset.GetConfig() is { GDTActionAppID.Length: > 0 } or { GDTActionSecretKey.Length: > 0 })
            ConfigAlert.Show("你配置 [广点通] 归因ID,但是你没有使用[宏定义]");
    }

    public static void initGDTAction(string appId, string secretKey, string channel) { }

    public static void registerEventByMethod(string method, bool isSuccess) { }

    public static void loginEventByMethod(string method, bool isSuccess) { }

    public static void reportBindSocialAccountEventByMethod(string method, bool isSuccess) { }

    public static void reportFinishQuestActionWithQuestID(string questId, bool isSuccess) { }

    public static void reportCreateRoleActionWithRole(string role) { }

    public static void reportUpgradeLevelActionWithLevel(int level) { }

    public static void reportViewContentActionWithContentType(string contentType) { }

    public static void reportAddingToCartActionWithContentType(string contentType, bool isSuccess) { }

    public static void reportCheckoutActionWithContentType(string contentType, bool isSuccess) { }

    public static void reportPurchaseActionWithContentType(string contentType, bool isSuccess) { }

    public static void reportAddPaymentChannelActionWithChannel(string channel, bool isSuccess) { }

    public static void reportRateActionWithRate(float rate) { }

    public static void reportShareActionWithChannel(string channel, bool isSuccess) { }
}
