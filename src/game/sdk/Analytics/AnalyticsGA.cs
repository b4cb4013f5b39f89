/*
 * Passes game events along two routes: to the analytics service found in App.Services, and to the
 * sinks added through RegisterAnalytics. The OnEvent overload with a map feeds both, and mission,
 * chapter and value events all go through it. Level, ad, page and order reports reach the service
 * alone. Without a service the null-conditional calls are skipped, while the sinks still get their
 * events.
 */
namespace Tarnhold.Game;

/// <summary>The one door for analytics events: to the analytics service, and to the registered sinks.</summary>
public static class AnalyticsGA
{
    private const string LevelKey = "talkingdatalevel";

    private static readonly PerRun<List<IAnalytics>> regList = new(() => []);

    /// <summary>
    /// Looked up anew on each use, so callers must allow for null each time.
    /// </summary>
    internal static IAnalyticsService? Service => App.Services.Find<IAnalyticsService>();

    internal static string DeviceId => Service?.DeviceId ?? "";

    public static void RegisterAnalytics(IAnalytics analytics) => regList.Value.Add(analytics);

    public static void OnEvent(string actionId, Dictionary<string, object> parameters)
    {
        Service?.ReportEvent(actionId, parameters);
        // A sink must not register another one from its callback, because List.ForEach throws when
        // the list changes under it.
        regList.Value.ForEach(sink => sink.OnEvent(actionId, parameters));
    }

    /// <summary>A sink hears of it twice: with an empty map, and then without.</summary>
    public static void OnEvent(string eventId)
    {
        OnEvent(eventId, []);
        regList.Value.ForEach(sink => sink.OnEvent(eventId));
    }

    public static void Event(string eventId, string value)
    {
        // The service gets the value only inside this map; a sink gets the map first and then the
        // plain value.
        OnEvent(eventId, new() { ["触发条件"] = value });
        regList.Value.ForEach(sink => sink.OnEvent(eventId, value));
    }

    /// <summary>Reports a level only if it is the highest so far.</summary>
    public static void SetLevel(int level)
    {
        // An equal level is skipped too: with 5 stored, 5 and 3 stop here, while 6 is reported and
        // stored.
        if (Preferences.GetInt(LevelKey) >= level)
        {
            EngineLog.Info("当前统计等级小于旧等级,放弃上报");
            return;
        }

        TellService("等级", "Level", level);
        Preferences.SetInt(LevelKey, level);
    }

    public static void SkipGame(string? eventID) => TellService("看广告", "跳过小游戏", eventID);

    public static void BuyTip(string? eventID) => TellService("看广告", "购买提示", eventID);

    public static void OnEventReward(string? parameter) => TellService("广告统计", "激励广告", parameter);

    public static void ChapterCompleted(string? chapterID)
    {
        // An id of "3" is sent as "Chapter3_Completed", to the service and the sinks alike.
        if (!chapterID.IsNull())
            OnEvent($"Chapter{chapterID}_Completed");
    }

    public static void OnBegin(string missionId) => OnEvent("任务开始_" + missionId);

    public static void OnCompleted(string missionId) => OnEvent("任务完成_" + missionId);

    public static void OnFailed(string missionId) => OnEvent("任务失败_" + missionId);

    public static void OnPageBegin(string pageName) => Service?.ReportPageBegin(pageName);

    public static void OnPageEnd(string pageName) => Service?.ReportPageEnd(pageName);

    public static void OnPay(string orderId, int amount, string currencyType, string itemId, int itemCount)
    {
        var order = new AnalyticsOrder(orderId, amount, currencyType, [new(itemId, itemId, itemId, amount, itemCount)]);
        Service?.ReportOrderPlaced(order, DeviceId);
        // The paid report follows the placed one after 0.1 seconds of scaled time, with the same
        // order object; the service is looked up again at that moment.
        DelayCallAction.Instance.DelayStart(0.1f, () => Service?.ReportOrderPaid(order, DeviceId, "pay"));
    }

    // Past the sinks, and only if there is a value.
    private static void TellService(string eventId, string name, object? value)
    {
        // Null and the empty string are dropped, but a boxed number such as level 0 passes.
        if (value is not (null or ""))
            Service?.ReportEvent(eventId, new Dictionary<string, object> { [name] = value });
    }
}
