namespace Tarnhold.Game;

/// <summary>The logging facade. Info lines are written only in developer builds or with the stored switch on.</summary>
public static class Log
{
    private const string SwitchKey = "ForceOpenLog";

    private static readonly PerRun<bool> _ForceOpenLog = new();

    /// <summary>Opens the info level in any build, and stays set across restarts.</summary>
    public static bool ForceOpenLog
    {
        get => _ForceOpenLog.Value = Preferences.GetInt(SwitchKey) > 0;
        set
        {
            Preferences.SetInt(SwitchKey, value ? 1 : 0);
            _ForceOpenLog.Value = value;
        }
    }

    private static bool IsInfoOpen => _ForceOpenLog.Value || V_SDK.Tools.IsDev();

    public static void i(object? message, bool isForce = false)
    {
        if (isForce || IsInfoOpen)
            EngineLog.Info($"{message}");
    }

    public static void i(string tag, object? message)
    {
        if (IsInfoOpen)
            EngineLog.Info(Tagged(tag, message));
    }

    public static void w(object? message) => EngineLog.Warning($"{message}");

    public static void w(string tag, object? message) => EngineLog.Warning(Tagged(tag, message));

    public static void e(object? message) => EngineLog.Error($"{message}");

    public static void e(string tag, object? message) => EngineLog.Error(Tagged(tag, message));

    /// <summary>An error line in developer builds only.</summary>
    public static void report(object? message)
    {
        if (V_SDK.Platform.IsDebug)
            e(message);
    }

    [StartUpHook]
    private static void ReadSwitch() => _ = ForceOpenLog;

    private static string Tagged(string tag, object? message) => $"==[{tag}]==:  {message}";
}
