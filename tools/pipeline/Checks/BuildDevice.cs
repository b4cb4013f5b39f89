namespace Tarnhold.Pipeline;

/// <summary>The machine of the run in which templates are tried out. No frame is ever played on it.</summary>
internal sealed class BuildDevice : IDevice
{
    public string DataFolder => throw new InvalidOperationException("There are no saves while content is built.");

    public string ContentFolder => throw new InvalidOperationException("The content is still being built.");

    public DevicePlatform Platform => DevicePlatform.Android;

    public string Model => "";

    public DeviceLanguage Language => DeviceLanguage.English;

    public bool IsNetworkReachable => false;

    public DateTimeOffset UtcNow => DateTimeOffset.UnixEpoch;

    public TimeZoneInfo TimeZone => TimeZoneInfo.Utc;

    public int RandomSeed => 0;

    public void OpenUrl(string url)
    {
    }
}
