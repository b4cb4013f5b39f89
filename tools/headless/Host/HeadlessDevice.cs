/*
 * Answers the game from plain settable values and records opened addresses; the host hands the
 * same instance to every run, so values and records outlast a restart.
 */
namespace Tarnhold.Headless;

/// <summary>A device whose every answer a test can choose. Its clock moves only with the frames.</summary>
public sealed class HeadlessDevice : IDevice
{
    public string DataFolder { get; set; } = "";

    public string ContentFolder { get; set; } = Path.Combine(AppContext.BaseDirectory, "Content");

    public DevicePlatform Platform { get; set; } = DevicePlatform.Android;

    public string Model { get; set; } = "Headless";

    public DeviceLanguage Language { get; set; } = DeviceLanguage.English;

    public bool IsNetworkReachable { get; set; } = true;

    /// <summary>
    /// The host's step adds 1/30 s before the frame runs, so the frame sees the new time.
    /// </summary>
    public DateTimeOffset UtcNow { get; set; } = new(2026, 3, 11, 12, 0, 0, TimeSpan.Zero);

    public TimeZoneInfo TimeZone { get; set; } = TimeZoneInfo.Utc;

    public int RandomSeed { get; set; } = 1;

    public List<string> OpenedUrls { get; } = [];

    /// <summary>
    /// Only records the address, in call order.
    /// </summary>
    public void OpenUrl(string url) => OpenedUrls.Add(url);
}
