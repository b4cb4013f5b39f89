/*
 * Shows an alert when conversion-tracking values are configured; the event methods have empty
 * bodies, so calling them has no effect.
 */
namespace Tarnhold.Game;

/// <summary>Conversion tracking that this build does not carry. It only objects to configured ids.</summary>
public static class BDTrackAdapter
{
    public static void Init()
    {
        // One non-empty value is enough for the alert. A null config matches neither pattern, so
        // it stays silent, as does one with both values empty.
        if (AnalyzeAsset.GetConfig() is { BDActionAppID.Length: > 0 } or { BDActionAppName.Length: > 0 })
            ConfigAlert.Show("你配置 [数说] 归因[ID],但是你没有使用[宏定义]");
    }

    public static void InitBDTrack(string appId, string appName) { }

    public static void registerEvent(string method, bool isSuccess) { }

    public static void loginEventByMethod(string method, bool isSuccess) { }

    public static void updateLevelEventWithLevel(int level) { }

    public static void questEventWithQuestID(string questId, bool isSuccess) { }

    public static void checkoutEvent(string contentType, bool isSuccess) { }

    public static void purchaseEvent(string contentType, bool isSuccess) { }

    public static void EventV3(string eventId, string parametersJson) { }
}
