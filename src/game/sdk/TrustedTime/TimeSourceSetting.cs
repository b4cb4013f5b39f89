namespace Tarnhold.Game.V_SDK;

/// <summary>Where to ask for the time, from the resource "TimeSources". What is blank is not asked.</summary>
public sealed class TimeSourceSetting
{
    private static readonly PerRun<TimeSourceSetting> s_loaded =
        new(() => JsonUtil.FromResource<TimeSourceSetting>("TimeSources") ?? new TimeSourceSetting());

    /// <summary>Scheme and host of each <see cref="HttpTimeService"/>, by its name.</summary>
    public Dictionary<string, string> http = [];

    /// <summary>NTP servers outside China, each as "host" or "host:port".</summary>
    public string[] ntpUrl_en = [];

    public string[] ntpUrl_cn = [];

    public static TimeSourceSetting Setting => s_loaded.Value;
}
