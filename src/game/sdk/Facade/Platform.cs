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

    private static readonly PerRun<bool> MurnOverseas = new();
    private static readonly PerRun<bool> Zkv = new();
    private static readonly PerRun<PlatformEnum> Publisher = new();

    public static bool IsGooglePlay => Tools.GetChannelID() == ChannelID.C_GooglePlay;

    /// <summary>Whether the device reports Android.</summary>
    public static bool IsRuntimeAndroid => App.Platform == DevicePlatform.Android;

    public static bool IsDebug => Tools.IsDev();

    public static bool IsMurn_overseas
    {
        get => MurnOverseas.Value;
        set => MurnOverseas.Value = value;
    }

    public static bool IsZkv
    {
        get => Zkv.Value;
        set => Zkv.Value = value;
    }

    public static PlatformEnum PlatformEnum
    {
        get => Publisher.Value;
        set
        {
            Publisher.Value = value;
            EngineLog.Info($"==设置PlatformEnum:{value}");
        }
    }
}
