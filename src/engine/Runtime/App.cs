namespace Tarnhold.Engine;

/// <summary>The running application and its device, for game code.</summary>
public static class App
{
    /// <summary>The screen in pixels, whatever the size of the window. The origin is at the bottom left.</summary>
    public static readonly Vector2 ScreenSize = new(1590, 896);

    private static readonly PerRun<AppPolicy> s_policy = new(() => new AppPolicy());

    public static string DataFolder => Device.DataFolder;

    public static string StreamingAssetsFolder => Path.Combine(Device.ContentFolder, "StreamingAssets");

    public static DevicePlatform Platform => Device.Platform;

    public static string DeviceModel => Device.Model;

    public static DeviceLanguage Language => Device.Language;

    public static bool IsNetworkReachable => Device.IsNetworkReachable;

    /// <summary>The device clock, which the player can set to anything.</summary>
    public static DateTimeOffset UtcNow => Device.UtcNow;

    public static DateTimeOffset LocalNow => TimeZoneInfo.ConvertTime(Device.UtcNow, Device.TimeZone);

    public static TimeZoneInfo TimeZone => Device.TimeZone;

    /// <summary>The shared generator, for the main thread.</summary>
    public static Random Random => Run.Current.Random;

    public static Services Services => Run.Current.Services;

    public static Mixer Mixer => Run.Current.Mixer;

    public static AppPolicy Policy => s_policy.Value;

    public static bool IsPlaying => Run.CurrentOrNull is { IsEnding: false };

    /// <summary>
    /// Whether pictures that a full-screen plain colour hides are still being decoded, so that lifting it now would
    /// hold up a frame. Never, where nothing is shown to the player.
    /// </summary>
    public static bool IsDecodingHidden => Run.Current.Display is { IsDecodingCovered: true };

    public static int TargetFrameRate
    {
        get => Run.Current.TargetFrameRate;
        set => Run.Current.TargetFrameRate = value;
    }

    private static IDevice Device => Run.Current.Device;

    public static void Reseed(int seed) => Run.Current.Random = new Random(seed);

    public static void OpenUrl(string url) => Device.OpenUrl(url);

    public static void Quit() => Run.Current.IsQuitRequested = true;

    /// <inheritdoc cref="Run.Fail"/>
    public static void Fail(string reason) => Run.Current.Fail(reason);
}
