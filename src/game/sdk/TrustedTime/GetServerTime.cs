using System.Collections;

namespace Tarnhold.Game.V_SDK;

/// <summary>
/// The trusted clock, in Unix seconds. It starts from the device's time and is set once, when two time sources agree.
/// It advances with real time only, so changing the device's clock does not move it.
/// </summary>
public static class GetServerTime
{
    public const int CST_Offset = 28800;

    internal const string UtcOffsetKey = "utcOffset";

    private const int SecondsPerHour = 3600;

    private static readonly PerRun<State> s_shared = new(() => new State());

    /// <summary>The clock's base: the device's time at start, or the agreed answer.</summary>
    public static long NTPServerTime => s_shared.Value.Base.Stamp;

    public static bool IsGetServerTime => s_shared.Value.IsTrusted;

    /// <summary>The device's offset from UTC in seconds, in whole hours only.</summary>
    public static int UTC_Offset => s_shared.Value.UtcOffset;

    public static bool HaveNetWork => App.IsNetworkReachable;

    internal static long Now => s_shared.Value.Base.Now;

    public static long LocalTime() => App.UtcNow.ToUnixTimeSeconds();

    /// <summary>Starts the clock, and the search for a better time. Only the first call counts.</summary>
    [StartUpHook]
    public static void DataStandardTime()
    {
        State clock = s_shared.Value;
        if (clock.IsInit)
            return;

        Loom.Initialize();
        clock.IsInit = true;
        clock.Base = TimeReading.Take(LocalTime());
        clock.UtcOffset = Preferences.GetInt(UtcOffsetKey);
        if (clock.UtcOffset < 1)
        {
            clock.UtcOffset = App.LocalNow.Offset.Hours * SecondsPerHour;
            Preferences.SetInt(UtcOffsetKey, clock.UtcOffset);
        }

        Log.i($"==本地时间:== {Describe(NTPServerTime)} 时区:{UTC_Offset} ({UTC_Offset / SecondsPerHour}小时)");
        VSDK.Instance.StartRoutine(AskSourcesWhenOnline());
    }

    /// <summary>Trusts a time that has just arrived.</summary>
    public static void SetGetTime(long serverTime) => SetGetTime(TimeReading.Take(serverTime));

    internal static void SetGetTime(TimeReading agreed)
    {
        Log.i($"==服务器时间:== {Describe(agreed.Stamp)}");
        s_shared.Value.Base = agreed;
        s_shared.Value.IsTrusted = true;
        Tools.InstallDay();
    }

    private static IEnumerator AskSourcesWhenOnline()
    {
        // Never before the first frame: loading the first scene would destroy a request made earlier.
        do
            yield return null;
        while (!HaveNetWork);

        HttpTimeClient.GetHttpTimeAsync();
        NTPTimeClient.GetTimeAsync();
    }

    private static string Describe(long stamp) => $"{stamp}   [{Tools.Format(Tools.GetDateTime(stamp, true))}]";

    private sealed class State
    {
        public bool IsInit;
        public bool IsTrusted;
        public TimeReading Base;
        public int UtcOffset;
    }
}
