namespace Tarnhold.Game;

/// <summary>
/// The phone's local notifications: scheduled, repeated, cancelled and cleared on the Java side, which reports a
/// tapped one back to "[LocalNotification]". The taps are handed on one a frame, the latest first.
/// </summary>
public sealed class LocalNotification : Component
{
    public const string ObjectName = "[LocalNotification]";
    public const string fullClassName = "com.vantrel.sdk.notification.PlexoNotificationManager";
    public const string actionClassName = "com.vantrel.sdk.notification.NotificationAction";
    public const string ListClassName = "java.util.ArrayList";
    public const string ClickMethod = nameof(NotificationClick);
    private const string SmallIcon = "notify_icon_small";
    private const string DefaultChannel = "default";

    private static readonly PerRun<LocalNotification?> s_instance = new();
    private static readonly PerRun<Action<int>?> s_onNotificationClick = new();
    private static readonly PerRun<Stack<int>> s_notificationClickStack = new(() => new Stack<int>());

    public enum Importance
    {
        None = 0,
        Min = 1,
        Low = 2,
        Default = 3,
        High = 4,
        Max = 5,
    }

    /// <summary>The component, made with its object on first use.</summary>
    public static LocalNotification? Instance => App.IsPlaying && s_instance.Value is null or { IsDestroyed: true }
        ? s_instance.Value = new SceneObject(ObjectName) { KeptAcrossScenes = true }.Add<LocalNotification>()
        : s_instance.Value;

    /// <summary>Receives the id of a tapped notification.</summary>
    public static Action<int>? OnNotificationClick
    {
        get => s_onNotificationClick.Value;
        set
        {
            _ = Instance;
            s_onNotificationClick.Value = value;
        }
    }

    /// <summary>Taps not yet handed on.</summary>
    public static Stack<int> notificationClickStack => s_notificationClickStack.Value;

    /// <summary>The application's identifier, which the notifications belong to.</summary>
    public static string bundleIdentifier => AndroidJavaClassMgr.Instance.GetPackageName();

    private static IJavaObject? Manager => AndroidJavaClassMgr.Bridge?.FindClass(fullClassName);

    /// <summary>Shows a notification after that many seconds, when the player allows notifications.</summary>
    public static void SendNotification(int id, long delaySeconds, string title, string message)
    {
        if (!V_SDK.Tools.IsNotificationOpen())
        {
            EngineLog.Info("======本地通知未开启======");
            return;
        }

        SendNotificationNew(id, delaySeconds * 1000, title, message, new Color32(255, 68, 68, 255), null);
    }

    /// <summary>Shows a notification after that many milliseconds; a tap comes back as a message.</summary>
    public static void SendNotificationNew(
        int id, long delayMs, string title, string message, Color32 bgColor, Action[]? actions) =>
        Manager?.Call(
            "SetNotificationNew",
            id,
            delayMs,
            title,
            message,
            message,
            1,
            null,
            1,
            1,
            "",
            SmallIcon,
            bgColor.ToInt(),
            bundleIdentifier,
            DefaultChannel,
            ObjectName,
            ClickMethod);

    public static void SendNotification(
        int id,
        long delayMs,
        string title,
        string message,
        Color32 bgColor,
        bool sound = true,
        bool vibrate = true,
        bool lights = true,
        string bigIcon = "",
        string? soundName = null,
        string channel = DefaultChannel,
        params Action[] actions) =>
        Manager?.Call(
            "SetNotification",
            [id, delayMs, .. Details(title, message, bgColor, sound, vibrate, lights, bigIcon, soundName, channel),
                ListOf(actions)]);

    /// <summary>Shows a notification after the delay, and again after every interval.</summary>
    public static void SendRepeatingNotification(
        int id,
        long delayMs,
        long timeoutMs,
        string title,
        string message,
        Color32 bgColor,
        bool sound = true,
        bool vibrate = true,
        bool lights = true,
        string bigIcon = "",
        string? soundName = null,
        string channel = DefaultChannel,
        params Action[] actions) =>
        Manager?.Call(
            "SetRepeatingNotification",
            [id, delayMs, timeoutMs,
                .. Details(title, message, bgColor, sound, vibrate, lights, bigIcon, soundName, channel),
                ListOf(actions)]);

    public static void SendRepeatingNotification(
        int id, TimeSpan delay, TimeSpan timeout, string title, string message, Color32 bgColor) =>
        SendRepeatingNotification(
            id, (long)delay.TotalMilliseconds, (long)timeout.TotalMilliseconds, title, message, bgColor);

    /// <summary>Without an id, one is made up from the clock.</summary>
    public static void SendRepeatingNotification(
        TimeSpan delay, TimeSpan timeout, string title, string message, Color32 bgColor) =>
        SendRepeatingNotification(
            (int)(App.UtcNow.ToUnixTimeSeconds() % int.MaxValue), delay, timeout, title, message, bgColor);

    public static void CancelNotification(int id) => Manager?.Call("CancelPendingNotification", id);

    public static void ClearNotifications() => Manager?.Call("ClearShowingNotifications");

    public static void CreateChannel(
        string identifier,
        string name,
        string description,
        Color32 lightColor,
        bool enableLights = true,
        string? soundName = null,
        Importance importance = Importance.Default,
        bool vibrate = true,
        long[]? vibrationPattern = null) =>
        Manager?.Call(
            "CreateChannel",
            identifier,
            name,
            description,
            (int)importance,
            soundName,
            Flag(enableLights),
            lightColor.ToInt(),
            Flag(vibrate),
            vibrationPattern,
            bundleIdentifier);

    public static void SendTestNotification()
    {
        SendNotificationNew(999, 999999000, "", "", new Color32(255, 68, 68, 255), null);
        EngineLog.Info("=== 发送测试通知 ===");
    }

    public static bool IsNotificationOpen() => V_SDK.Tools.IsNotificationOpen();

    public static void OpenNotificationSetting() => V_SDK.Tools.OpenNotificationSetting();

    /// <summary>The Java side's message for a tapped notification.</summary>
    public void NotificationClick(string id)
    {
        EngineLog.Info("============NotificationClick======================:" + id);
        notificationClickStack.Push(id.ToInt());
    }

    protected override void OnFrame()
    {
        if (notificationClickStack.Count > 0 && OnNotificationClick is { } handler)
            handler(notificationClickStack.Pop());
    }

    private static int Flag(bool value) => value ? 1 : 0;

    /// <summary>What the Java calls take after the id and the times, the message a second time as the ticker.</summary>
    private static object?[] Details(
        string title,
        string message,
        Color32 bgColor,
        bool sound,
        bool vibrate,
        bool lights,
        string bigIcon,
        string? soundName,
        string channel) =>
    [
        title, message, message, Flag(sound), soundName, Flag(vibrate), Flag(lights), bigIcon, SmallIcon,
        bgColor.ToInt(), bundleIdentifier, channel,
    ];

    private static IJavaObject? ListOf(Action[] actions)
    {
        if (actions.Length == 0 || AndroidJavaClassMgr.Bridge is not { } bridge)
            return null;

        IJavaObject list = bridge.New(ListClassName);
        foreach (Action action in actions)
        {
            IJavaObject button = bridge.New(actionClassName);
            button.Call("setIdentifier", action.Identifier);
            button.Call("setTitle", action.Title);
            button.Call("setIcon", action.Icon);
            button.Call("setForeground", action.Foreground);
            button.Call("setGameObject", action.GameObject);
            button.Call("setHandlerMethod", action.HandlerMethod);
            list.Call("add", button);
        }

        return list;
    }

    /// <summary>A button of a notification, whose press comes to the handler's object as a message.</summary>
    public sealed class Action(string identifier, string title, string handler)
    {
        public string Identifier { get; set; } = identifier;

        public string Title { get; set; } = title;

        public string Icon { get; set; } = "";

        public bool Foreground { get; set; } = true;

        /// <summary>The name of the scene object that receives the press.</summary>
        public string GameObject { get; set; } = handler;

        public string HandlerMethod { get; set; } = "OnAction";
    }

    /// <summary>Where a tap would go; nothing uses it.</summary>
    public sealed class ClickCall(string gameObject, string function)
    {
        public string GameObject { get; } = gameObject;

        public string Function { get; } = function;
    }
}

/// <summary>A colour as the Java side takes it: 0xRRGGBB, without alpha.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A)
{
    public int ToInt() => R * 65536 + G * 256 + B;
}
