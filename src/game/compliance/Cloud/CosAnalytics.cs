namespace Tarnhold.Game;

/// <summary>Reports cloud-storage failures as the analytics event "cos_exc".</summary>
public static class CosAnalytics
{
    public static void CosExc(string key, string value) => AnalyticsGA.OnEvent("cos_exc", new() { [key] = value });
}
