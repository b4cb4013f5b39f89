namespace Tarnhold.Game.V_SDK;

/// <summary>What kind of build this is. The game is built for Android, wherever it then runs.</summary>
public static class Platform
{
    public const bool IsAndroid = true;
    public const bool IsEditor = false;
    public const bool IsiOS = false;
    public const bool IsWebGL = false;
    public const bool IsZKVQuick = false;
    public const bool IsBugly = false;
    public const bool IsTalkingData = false;
    public const bool IsUmeng = false;
    public const bool IsBeacon = false;
    public const bool IsMurn = false;

    private static readonly PerRun<bool> s_murnOverseas = new();
    private static readonly PerRun<bool> s_zkv = new();
    private static readonly PerRun<PlatformEnum> s_publisher = new();

    public static bool IsGooglePlay => Tools.GetChannelID() == ChannelID.C_GooglePlay;

    /// <summary>Whether the device reports Android.</summary>
    public static bool IsRuntimeAndroid => App.Platform == DevicePlatform.Android;

    public static bool IsDebug => Tools.IsDev();

    public static bool IsMurn_overseas
    {
        get => s_murnOverseas.Value;
        set => s_murnOverseas.Value = value;
    }

    public static bool IsZkv
    {
        get => s_zkv.Value;
        set => s_zkv.Value = value;
    }

    public static PlatformEnum PlatformEnum
    {
        get => s_publisher.Value;
        set
        {
            s_publisher.Value = value;
            EngineLog.Info($"==设置PlatformEnum:{value}");
        }
    }
}
